namespace Engine.Skeletons;

/// <summary>One firing of a named event at a time of its animation, with its payload.</summary>
public sealed class Event(float time, EventData data)
{
    public EventData Data { get; } = data;

    public float Time { get; } = time;

    public int Int { get; set; } = data.Int;

    public float Float { get; set; } = data.Float;

    public string? String { get; set; } = data.String;

    public override string ToString() => Data.Name;
}
