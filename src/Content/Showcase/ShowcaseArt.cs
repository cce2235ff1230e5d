namespace Content.Showcase;

/// <summary>The showcase's pictures, drawn by code.</summary>
public static class ShowcaseArt
{
    public static readonly Color32 BadgeRing = new(255, 140, 0);
    public static readonly Color32 BadgeCentre = new(255, 255, 255);
    public static readonly Color32[] CornerColours = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 0)];

    private const int BadgeSize = 64;
    private const float RingRadius = 30f;
    private const float CentreRadius = 12f;

    /// <summary>An orange disc with a white centre on a transparent square, edges smoothed over one texel.</summary>
    public static Sprite Badge()
    {
        var texture = new Texture2D(BadgeSize, BadgeSize, "Badge");
        var centre = BadgeSize / 2f;
        for (var y = 0; y < BadgeSize; y++)
        {
            for (var x = 0; x < BadgeSize; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(centre, centre));
                var colour = Color32.Lerp(BadgeRing, BadgeCentre, Coverage(CentreRadius - distance));
                var alpha = Coverage(RingRadius - distance);
                texture.SetPixel(x, y, colour with { A = (byte)MathF.Round(alpha * 255f) });
            }
        }

        texture.Apply();
        return new Sprite(texture, new Rect(0, 0, BadgeSize, BadgeSize), new Vector2(0.5f, 0.5f), 50f, "Badge");
    }

    /// <summary>A quad centred on its object, its corners red (lower left), green, blue and yellow going clockwise.</summary>
    public static Mesh CornerQuad(float width, float height)
    {
        var halfWidth = width / 2f;
        var halfHeight = height / 2f;
        return new Mesh
        {
            Name = "Corner quad",
            Vertices =
            [
                new Vector3(-halfWidth, -halfHeight, 0f),
                new Vector3(-halfWidth, halfHeight, 0f),
                new Vector3(halfWidth, halfHeight, 0f),
                new Vector3(halfWidth, -halfHeight, 0f),
            ],
            Uv = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
            Colors = (Color32[])CornerColours.Clone(),
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>How much of a texel lies inside an edge at <paramref name="inside"/> texels' distance.</summary>
    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);
}
