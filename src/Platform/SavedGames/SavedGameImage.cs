namespace Platform.SavedGames;

/// <summary>A 24-bit RGB picture, rows from the top.</summary>
public sealed class SavedGameImage
{
    public SavedGameImage(int width, int height, byte[] rgb)
    {
        if (width <= 0 || height <= 0 || rgb.Length != width * height * 3)
        {
            throw new ArgumentException("The picture's size does not match its pixels.", nameof(rgb));
        }

        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgb { get; }

    public static SavedGameImage Blank(int width, int height) => new(width, height, new byte[width * height * 3]);

    /// <summary>The picture as a binary portable pixmap, which any image viewer opens.</summary>
    public byte[] ToPortablePixmap()
    {
        var header = System.Text.Encoding.ASCII.GetBytes($"P6\n{Width} {Height}\n255\n");
        var bytes = new byte[header.Length + Rgb.Length];
        header.CopyTo(bytes, 0);
        Rgb.CopyTo(bytes, header.Length);
        return bytes;
    }
}
