namespace Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that a running one uses, as the two would
/// save over each other. The lock is the system's own on an open file, so it goes with the
/// process however that ends: a file left behind by a crash locks nothing.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Pigmora.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the folder; null when another running copy holds it. A folder where no lock file
    /// can be made is used unlocked, with a notice, as the game has run on such folders before.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && IsHeldElsewhere(path))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {folder} cannot be locked ({exception.Message.TrimEnd('.')}); another copy of the game could use it at the same time.");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();

    /// <summary>
    /// True when the file will not open even for shared reading: the system's lock is held by
    /// another open of it. A file that opens so failed to lock for another reason (a read-only disk).
    /// </summary>
    private static bool IsHeldElsewhere(string path)
    {
        try
        {
            using var shared = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
