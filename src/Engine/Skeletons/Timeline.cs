namespace Engine.Skeletons;

/// <summary>Keys in time that set part of a skeleton's pose.</summary>
public abstract class Timeline
{
    /// <summary>The time of the last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Poses the skeleton as this timeline has it at <paramref name="time"/> seconds.</summary>
    public abstract void Apply(Skeleton skeleton, float time);
}
