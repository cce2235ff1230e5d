namespace Engine;

/// <summary>The host's source of real time.</summary>
public interface IClock
{
    float RealSeconds { get; }
}
