using Engine.Audio;

namespace Orvane;

/// <summary>The sound catalogue: every clip of the game with its group, found by the clip's name.</summary>
public sealed class SoundResources
{
    public const string ResourcePath = "Sounds";

    private readonly Dictionary<SoundGroup, List<SoundClip>> _soundsByGroup = new();
    private readonly Dictionary<string, SoundClip> _soundByName = new(StringComparer.Ordinal);

    public List<SoundGroup> Groups { get; } = new();

    public List<SoundClip> SoundsList { get; } = new();

    /// <summary>The catalogue of the running game, loaded on first use; an empty one when it is missing.</summary>
    public static SoundResources Instance => LoadedSettings<SoundResources>.Get(ResourcePath, "Created new Sounds");

    public static void Init() => Instance.BuildIndexes();

    /// <summary>The clip of that name; none for a name the catalogue lacks or before <see cref="Init"/>.</summary>
    public static AudioClip? Get(string name)
        => Instance._soundByName.TryGetValue(name, out var entry) ? entry.Clip : null;

    private void BuildIndexes()
    {
        _soundsByGroup.Clear();
        _soundByName.Clear();
        foreach (var entry in SoundsList)
        {
            if (!_soundsByGroup.TryGetValue(entry.Group, out var clips))
            {
                clips = new List<SoundClip>();
                _soundsByGroup.Add(entry.Group, clips);
            }

            clips.Add(entry);
            if (!_soundByName.TryAdd(entry.Clip.Name, entry))
            {
                Debug.LogError("[Sounds] Звук " + entry.Clip.Name + "уже присутствует.");
            }
        }
    }
}
