namespace Engine;

/// <summary>
/// The game's resources by path: objects registered by the content at start-up (templates,
/// settings assets, clips, sprite collections), and files in the resource folder beside the program.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, (Func<object> Make, Type Declared)> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> made = new(StringComparer.Ordinal);
    private readonly List<(ResourceRequest Request, string Path, Type Type, int Frame)> pending = new();

    /// <summary>The folder of resource files; by default "Resources" beside the program.</summary>
    public string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>
    /// Registers a resource made on first load and kept for the run. What the factory is declared
    /// to make lets <see cref="LoadAll{T}"/> pass it by without making it.
    /// </summary>
    public void Register<T>(string path, Func<T> factory) where T : class => Add(path, factory, typeof(T));

    public void Register(string path, object asset) => Add(path, () => asset, asset.GetType());

    public bool IsRegistered(string path) => factories.ContainsKey(path);

    public object? Load(string path, Type type)
    {
        if (factories.TryGetValue(path, out var factory))
        {
            var asset = MakeOnce(path, factory.Make);
            if (asset is not null && type.IsInstanceOfType(asset))
            {
                return asset;
            }
        }

        if (type == typeof(TextAsset) || type == typeof(object))
        {
            var file = FindFile(path);
            if (file is not null)
            {
                return ReadTextAsset(path, file);
            }
        }

        return null;
    }

    // A file that is listed but cannot be read (a dangling link, a read error) answers none, as a missing one does.
    private static TextAsset? ReadTextAsset(string path, string file)
    {
        try
        {
            return new TextAsset(System.IO.Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Resource \"{path}\" could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Makes every registered resource that can be of the type, to find those that are. A resource
    /// declared as another type is not made: the first settings asset looked up early in the start
    /// must not wait for every atlas and sound.
    /// </summary>
    public IReadOnlyList<T> LoadAll<T>() where T : class
        => factories.Where(entry => CanBe(entry.Value.Declared, typeof(T)))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => MakeOnce(entry.Key, entry.Value.Make))
            .OfType<T>()
            .ToList();

    // A factory declared as a base type, or as a class that a subclass could give the interface,
    // may still make one.
    private static bool CanBe(Type declared, Type wanted)
        => wanted.IsAssignableFrom(declared)
            || declared.IsAssignableFrom(wanted)
            || declared.IsInterface
            || (wanted.IsInterface && !declared.IsSealed);

    private void Add(string path, Func<object> make, Type declared)
    {
        factories[path] = (make, declared);
        made.Remove(path);
    }

    // A resource whose making fails (a damaged file behind it) answers none, like a missing one,
    // and is not tried again in this run.
    private object? MakeOnce(string path, Func<object> factory)
    {
        if (made.TryGetValue(path, out var asset))
        {
            return asset;
        }

        try
        {
            asset = factory();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
        {
            Debug.LogError($"Resource \"{path}\" could not be made: {exception.Message}");
            asset = null;
        }

        made[path] = asset;
        return asset;
    }

    internal ResourceRequest LoadLater(string path, Type type)
    {
        var request = new ResourceRequest();
        pending.Add((request, path, type, Time.FrameCount + 1));
        return request;
    }

    internal void FinishPending()
    {
        // The work sits in its own method so an idle frame does not make the closure it needs.
        if (pending.Count > 0)
        {
            FinishDue(Time.FrameCount);
        }
    }

    private void FinishDue(int frame)
    {
        var due = pending.Where(entry => entry.Frame <= frame).ToList();
        pending.RemoveAll(entry => entry.Frame <= frame);
        foreach (var (request, path, type, _) in due)
        {
            request.Asset = Resources.Load(path, type);
            request.Finish();
        }
    }

    private string? FindFile(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
        {
            return null;
        }

        var full = Path.Combine(Folder, path);
        var directory = Path.GetDirectoryName(full);
        if (directory is null || !Directory.Exists(directory))
        {
            return null;
        }

        var name = Path.GetFileName(full);
        return Directory.EnumerateFiles(directory, name + ".*")
            .Where(candidate => Path.GetFileNameWithoutExtension(candidate) == name)
            .OrderBy(candidate => candidate, StringComparer.Ordinal)
            .FirstOrDefault();
    }
}
