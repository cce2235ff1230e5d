using Engine;
using Engine.Hosting;

namespace Game.Tests.Storage;

/// <summary>A headless game with the shipped resources, and helpers to start a second run on the same data folder.</summary>
public sealed class StorageTestHost : IDisposable
{
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "pigmora-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTestHost()
    {
        Directory.CreateDirectory(dataPath);
        Host = Start();
    }

    public static string RepositoryRoot { get; } = FindRoot();

    public static string ResourceFolder => Path.Combine(RepositoryRoot, "src", "Content", "Resources");

    public HeadlessHost Host { get; private set; }

    public string DataPath => dataPath;

    /// <summary>Quits the running game (saving its preferences) and starts a new run on the same data folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    public void WriteDataFile(string name, string text) => File.WriteAllText(Path.Combine(dataPath, name), text);

    /// <summary>Puts the store's component into the scene, as the first scene does.</summary>
    public static DataBase CreateStore() => new GameObject("DataBase").AddComponent<DataBase>();

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(dataPath, recursive: true);
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(dataPath: dataPath);
        Resources.Registry.Folder = ResourceFolder;
        Application.SystemLanguage = "English";
        return host;
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Pigmora.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
