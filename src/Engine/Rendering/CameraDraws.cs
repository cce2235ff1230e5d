namespace Engine.Rendering;

/// <summary>What one camera draws this frame, in order.</summary>
public sealed class CameraDraws
{
    internal CameraDraws(Camera camera) => Camera = camera;

    public Camera Camera { get; internal set; }

    public List<DrawItem> Items { get; } = new();
}
