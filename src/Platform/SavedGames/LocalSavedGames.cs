using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Platform.Files;

namespace Platform.SavedGames;

/// <summary>
/// The platform's saved games on this machine: a folder "saved-games" in the data folder with an
/// index and, per save, a data file and a picture under names the service makes. Titles are only
/// ever data in the index, and the index may name no file but such a made name, so neither a title
/// nor an edited index can reach outside the folder. Saving a title that exists raises a conflict
/// that the game resolves; a failure is answered as a failed result and logged, never thrown.
/// </summary>
public sealed partial class LocalSavedGames
{
    public const string FolderName = "saved-games";

    public const string IndexName = "index.json";

    private readonly string folder;
    private readonly Func<DateTime> utcNow;

    public LocalSavedGames(string dataFolder, Func<DateTime>? utcNow = null)
    {
        folder = Path.Combine(dataFolder, FolderName);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public event Action<SavedGamesScreenRequest>? ScreenRequested;

    public event Action? NewSaveRequested;

    public event Action<SavedGameResult>? SaveResult;

    public event Action<SavedGameResult>? SaveLoaded;

    public event Action<SavedGameConflict>? Conflict;

    public event Action<bool, IReadOnlyList<SavedGameSnapshot>>? AvailableSavesLoaded;

    /// <summary>The saved games of the running game.</summary>
    public static LocalSavedGames Current
    {
        get => Runtime.Current.FindService<LocalSavedGames>() ?? Create();
        set => Runtime.Current.SetService(value);
    }

    public string Folder => folder;

    public void ShowSavedGamesScreen(string title, int maximumShown, bool allowAdd, bool allowDelete)
        => ScreenRequested?.Invoke(new SavedGamesScreenRequest(title, maximumShown, allowAdd, allowDelete));

    /// <summary>The screen's add button: the game is asked to make a new save.</summary>
    public void RequestNewSave() => NewSaveRequested?.Invoke();

    public IReadOnlyList<SavedGameSnapshot> Snapshots => ReadIndex() ?? [];

    public void CreateSnapshot(string title, string description, SavedGameImage image, string data, long playedTime)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var index = ReadIndex() ?? new List<SavedGameSnapshot>();
            var name = Guid.NewGuid().ToString("N");
            var snapshot = new SavedGameSnapshot
            {
                Title = title,
                Description = description,
                PlayedTime = playedTime,
                LastModifiedUtc = utcNow(),
                DataFile = name + ".txt",
                ImageFile = name + ".ppm",
            };
            AtomicFile.WriteAllText(Path.Combine(folder, snapshot.DataFile), data);
            AtomicFile.WriteAllBytes(Path.Combine(folder, snapshot.ImageFile), image.ToPortablePixmap());
            var existing = index.Find(saved => saved.Title == title);
            if (existing is null)
            {
                index.Add(snapshot);
                WriteIndex(index);
                SaveResult?.Invoke(new SavedGameResult(true, snapshot));
                return;
            }

            RaiseConflict(existing, snapshot);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"The saved game \"{title}\" could not be written ({exception.Message}).");
            SaveResult?.Invoke(new SavedGameResult(false, null));
        }
    }

    public void ListSnapshots()
    {
        var index = ReadIndex();
        AvailableSavesLoaded?.Invoke(index is not null, index ?? []);
    }

    /// <summary>Loads the saved game of that title; its data arrives with <see cref="SaveLoaded"/>.</summary>
    public void Load(string title)
    {
        var snapshot = ReadIndex()?.Find(saved => saved.Title == title);
        if (snapshot is null || !IsMadeName(snapshot.DataFile))
        {
            SaveLoaded?.Invoke(new SavedGameResult(false, snapshot));
            return;
        }

        try
        {
            SaveLoaded?.Invoke(new SavedGameResult(true, snapshot, File.ReadAllText(Path.Combine(folder, snapshot.DataFile))));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The saved game \"{title}\" could not be read ({exception.Message}).");
            SaveLoaded?.Invoke(new SavedGameResult(false, snapshot));
        }
    }

    /// <summary>The picture kept with a save; null when its file is missing or not a picture of ours.</summary>
    public SavedGameImage? ReadImage(SavedGameSnapshot snapshot)
    {
        if (!IsMadeName(snapshot.ImageFile))
        {
            return null;
        }

        try
        {
            return SavedGameImage.FromPortablePixmap(File.ReadAllBytes(Path.Combine(folder, snapshot.ImageFile)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The picture of the saved game \"{snapshot.Title}\" could not be read ({exception.Message}).");
            return null;
        }
    }

    public void Delete(string title)
    {
        var index = ReadIndex();
        if (index?.Find(saved => saved.Title == title) is not { } snapshot)
        {
            return;
        }

        index.Remove(snapshot);
        TryWrite(() => WriteIndex(index));
        DeleteFiles(snapshot);
    }

    private static LocalSavedGames Create()
    {
        var services = new LocalSavedGames(Runtime.Current.DataPath);
        Runtime.Current.SetService(services);
        return services;
    }

    private static bool IsMadeName(string name) => MadeName().IsMatch(name);

    [GeneratedRegex("^[0-9a-f]{32}\\.(txt|ppm)$")]
    private static partial Regex MadeName();

    // With nobody to resolve it, the later save is kept, as a resolver would by the time stamps.
    private void RaiseConflict(SavedGameSnapshot existing, SavedGameSnapshot incoming)
    {
        var conflict = new SavedGameConflict(existing, incoming, kept => Keep(existing, incoming, kept));
        Conflict?.Invoke(conflict);
        if (!conflict.IsResolved)
        {
            conflict.Resolve(incoming.LastModifiedUtc >= existing.LastModifiedUtc ? incoming : existing);
        }
    }

    private void Keep(SavedGameSnapshot existing, SavedGameSnapshot incoming, SavedGameSnapshot kept)
    {
        var dropped = kept == existing ? incoming : existing;
        var ok = TryWrite(() =>
        {
            var index = ReadIndex() ?? new List<SavedGameSnapshot>();
            index.RemoveAll(saved => saved.Title == existing.Title);
            index.Add(kept);
            WriteIndex(index);
        });
        DeleteFiles(dropped);
        SaveResult?.Invoke(new SavedGameResult(ok, kept));
    }

    // An index that cannot be read is set aside, never overwritten, and answers no list.
    private List<SavedGameSnapshot>? ReadIndex()
    {
        var path = Path.Combine(folder, IndexName);
        if (!File.Exists(path))
        {
            return new List<SavedGameSnapshot>();
        }

        try
        {
            var index = JsonSerializer.Deserialize(File.ReadAllText(path), RecordJson.Default.ListSavedGameSnapshot) ?? new List<SavedGameSnapshot>();
            index.RemoveAll(snapshot => snapshot is null || !IsMadeName(snapshot.DataFile) || !IsMadeName(snapshot.ImageFile));
            return index;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = path + ".unreadable-" + utcNow().Ticks;
            Debug.LogError($"The saved games' index \"{path}\" cannot be read ({exception.Message}); it is moved to \"{aside}\".");
            TryWrite(() => File.Move(path, aside));
            return null;
        }
    }

    private void WriteIndex(List<SavedGameSnapshot> index)
        => AtomicFile.WriteAllText(Path.Combine(folder, IndexName), JsonSerializer.Serialize(index, RecordJson.Default.ListSavedGameSnapshot));

    private void DeleteFiles(SavedGameSnapshot snapshot)
    {
        foreach (var name in new[] { snapshot.DataFile, snapshot.ImageFile })
        {
            if (IsMadeName(name))
            {
                TryWrite(() => File.Delete(Path.Combine(folder, name)));
            }
        }
    }

    private static bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The saved games could not be updated ({exception.Message}).");
            return false;
        }
    }
}
