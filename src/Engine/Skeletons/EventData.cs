namespace Engine.Skeletons;

/// <summary>A named event an animation can fire, with the default values of its payload.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;

    public int Int { get; set; }

    public float Float { get; set; }

    public string? String { get; set; }
}
