namespace Engine;

/// <summary>A resource load that finishes on the next frame.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public object? Asset { get; internal set; }
}
