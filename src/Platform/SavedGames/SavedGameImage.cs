/*
 * Holds the raw pixels of a picture and converts them to and from a binary pixmap: a short text
 * header followed by the RGB bytes. Reading checks the signature, parses three header fields with
 * a shared cursor, then requires the remaining bytes to match the size exactly. Malformed bytes
 * give null, whereas a mismatched array given to the constructor throws.
 */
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
        // The array is kept, not copied, so later changes by the caller show in the picture.
        Rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgb { get; }

    public static SavedGameImage Blank(int width, int height) => new(width, height, new byte[width * height * 3]);

    /// <summary>A picture written by <see cref="ToPortablePixmap"/>; null for anything else.</summary>
    public static SavedGameImage? FromPortablePixmap(byte[] bytes)
    {
        var fields = new int[3];
        var at = 2;
        if (bytes.Length < at || bytes[0] != 'P' || bytes[1] != '6')
        {
            return null;
        }

        for (var field = 0; field < fields.Length; field++)
        {
            if (!TryField(bytes, ref at, out fields[field]))
            {
                return null;
            }
        }

        var (width, height) = (fields[0], fields[1]);
        // Skips exactly one separator; skipping more could swallow pixels whose values equal
        // whitespace codes.
        at++;
        // Two five-digit sides can exceed an int, hence the long product. A 2 by 1 picture has an
        // 11-byte header and needs 6 more bytes.
        if (fields[2] != 255 || width <= 0 || height <= 0 || (long)width * height * 3 != bytes.Length - at)
        {
            return null;
        }

        return new SavedGameImage(width, height, bytes[at..]);
    }

    /// <summary>The picture as a binary portable pixmap, which any image viewer opens.</summary>
    public byte[] ToPortablePixmap()
    {
        var header = System.Text.Encoding.ASCII.GetBytes($"P6\n{Width} {Height}\n255\n");
        var bytes = new byte[header.Length + Rgb.Length];
        header.CopyTo(bytes, 0);
        Rgb.CopyTo(bytes, header.Length);
        return bytes;
    }

    // A whitespace-separated decimal field of the header, at most five digits.
    private static bool TryField(byte[] bytes, ref int at, out int value)
    {
        value = 0;
        while (at < bytes.Length && bytes[at] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
        {
            at++;
        }

        var start = at;
        while (at < bytes.Length && bytes[at] is >= (byte)'0' and <= (byte)'9' && at - start < 5)
        {
            value = (value * 10) + (bytes[at] - '0');
            at++;
        }

        // A sixth digit stops the loop but is no whitespace, so 123456 fails.
        return at > start && at < bytes.Length && bytes[at] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t';
    }
}
