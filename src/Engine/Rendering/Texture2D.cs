namespace Engine.Rendering;

/// <summary>
/// An RGBA texture kept in memory and written pixel by pixel. Row 0 is the bottom row. The
/// backend uploads it again whenever <see cref="Version"/> has grown since its last upload.
/// </summary>
public sealed class Texture2D
{
    private static Texture2D? white;
    private Color32[] pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width} by {height} pixels cannot be made.");
        }

        Width = width;
        Height = height;
        Name = name;
        pixels = new Color32[width * height];
        Version = 1;
    }

    /// <summary>One white pixel, for untextured drawing.</summary>
    public static Texture2D WhiteTexture => white ??= MakeWhite();

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows on every <see cref="Apply"/> and <see cref="Resize"/>.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, row by row from the bottom; callers that write here call <see cref="Apply"/> after.</summary>
    public Color32[] Pixels => pixels;

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    /// <summary>Reads with the texture's wrap clamped to its edges, from normalised coordinates.</summary>
    public Color32 GetPixelBilinear(float u, float v)
    {
        var x = Math.Clamp((int)(u * Width), 0, Width - 1);
        var y = Math.Clamp((int)(v * Height), 0, Height - 1);
        return pixels[(y * Width) + x];
    }

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length)
        {
            throw new ArgumentException($"Expected {pixels.Length} pixels, got {colors.Length}.", nameof(colors));
        }

        Array.Copy(colors, pixels, colors.Length);
    }

    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> colors)
    {
        for (var row = 0; row < blockHeight; row++)
        {
            colors.Slice(row * blockWidth, blockWidth).CopyTo(pixels.AsSpan(Index(x, y + row), blockWidth));
        }
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void Fill(Color32 color) => Array.Fill(pixels, color);

    /// <summary>Marks the pixels as changed, so the next frame draws them.</summary>
    public void Apply() => Version++;

    /// <summary>Changes the size; the pixels are cleared.</summary>
    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
        Version++;
    }

    private static Texture2D MakeWhite()
    {
        var texture = new Texture2D(1, 1, "White");
        texture.SetPixel(0, 0, Color32.White);
        texture.Apply();
        return texture;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width} by {Height} texture '{Name}'.");
        }

        return (y * Width) + x;
    }
}
