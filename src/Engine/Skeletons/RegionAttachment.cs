using System.Numerics;

namespace Engine.Skeletons;

/// <summary>A rectangle of a region placed, turned and scaled in its bone's space.</summary>
public sealed class RegionAttachment(string name, string path) : Attachment(name, path)
{
    private readonly Vector2[] corners = new Vector2[4];

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>The corners in the bone's space, bottom left, top left, top right, bottom right, as of <see cref="UpdateOffset"/>.</summary>
    public ReadOnlySpan<Vector2> Corners => corners;

    /// <summary>Places the corners after the geometry changed.</summary>
    public void UpdateOffset()
    {
        var halfWidth = Width * ScaleX / 2f;
        var halfHeight = Height * ScaleY / 2f;
        var radians = Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var center = new Vector2(X, Y);
        corners[0] = center + Turn(-halfWidth, -halfHeight, cos, sin);
        corners[1] = center + Turn(-halfWidth, halfHeight, cos, sin);
        corners[2] = center + Turn(halfWidth, halfHeight, cos, sin);
        corners[3] = center + Turn(halfWidth, -halfHeight, cos, sin);
    }

    private static Vector2 Turn(float x, float y, float cos, float sin) => new((x * cos) - (y * sin), (x * sin) + (y * cos));
}
