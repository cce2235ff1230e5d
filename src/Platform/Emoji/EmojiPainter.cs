using System.Globalization;
using Engine;

namespace Platform.Emoji;

/// <summary>
/// The desktop's stand-in for the phone's emoji plug-in: it paints one emoji text into an RGBA
/// buffer of the size asked for, rows from the bottom as textures load them. It draws from the
/// monochrome emoji face shipped among the resources ("Fonts/Symbola"), fitted and centred in the
/// square; joined sequences show their pictures side by side, and modifiers, joiners and variation
/// selectors draw nothing. Where the face is missing or lacks a picture, a ring marks the place.
/// </summary>
public static class EmojiPainter
{
    public const string FaceResource = "Fonts/Symbola";

    // The ink of a monochrome emoji, dark enough to read on the game's light panels.
    private static readonly byte[] Ink = [0x33, 0x36, 0x45];

    // Part of the square left free around the picture.
    private const float Margin = 0.06f;

    private static readonly Dictionary<string, EmojiFace?> faces = new(StringComparer.Ordinal);

    /// <summary>Paints the emoji; the number of pictures drawn, 0 when the ring stands in.</summary>
    /// <param name="text">One emoji sequence.</param>
    /// <param name="buffer">At least width × height × 4 bytes.</param>
    /// <param name="width">Pixels across.</param>
    /// <param name="height">Pixels down.</param>
    /// <param name="clear">Make every pixel transparent first.</param>
    public static int Render(string text, byte[] buffer, int width, int height, bool clear)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (width <= 0 || height <= 0 || buffer.Length < width * height * 4)
        {
            throw new ArgumentException($"A buffer of {buffer.Length} bytes cannot hold {width} by {height} pixels.", nameof(buffer));
        }

        if (clear)
        {
            Array.Clear(buffer, 0, width * height * 4);
        }

        var coverage = new byte[width * height];
        var codePoints = Visible(text);
        var drawn = Face()?.Paint(codePoints, coverage, width, height, Margin) ?? 0;
        if (drawn == 0)
        {
            PaintRing(coverage, width, height);
        }

        Write(coverage, buffer, width, height);
        return drawn;
    }

    /// <summary>The code points that carry a picture: no joiners, variation selectors or skin-tone modifiers.</summary>
    private static List<int> Visible(string text)
    {
        var codePoints = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            var value = rune.Value;
            if (value is 0x200D or (>= 0xFE00 and <= 0xFE0F) or (>= 0x1F3FB and <= 0x1F3FF))
            {
                continue;
            }

            codePoints.Add(value);
        }

        return codePoints;
    }

    internal static bool IsMark(int codePoint) => CharUnicodeInfo.GetUnicodeCategory(codePoint)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;

    private static EmojiFace? Face()
    {
        var folder = Resources.Registry.Folder;
        lock (faces)
        {
            if (!faces.TryGetValue(folder, out var face))
            {
                face = Resources.TryLoad<TextAsset>(FaceResource) is { } file ? EmojiFace.TryRead(file.Bytes, FaceResource) : null;
                faces[folder] = face;
            }

            return face;
        }
    }

    private static void PaintRing(byte[] coverage, int width, int height)
    {
        var size = Math.Min(width, height);
        var radius = size * 0.36f;
        var half = size * 0.05f;
        var (cx, cy) = (width / 2f, height / 2f);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - cx, 2) + MathF.Pow(y + 0.5f - cy, 2));
                var alpha = Math.Clamp(half - MathF.Abs(distance - radius) + 0.5f, 0f, 1f);
                coverage[(y * width) + x] = (byte)(alpha * 255f);
            }
        }
    }

    // Coverage rows run from the top; the buffer's from the bottom.
    private static void Write(byte[] coverage, byte[] buffer, int width, int height)
    {
        for (var row = 0; row < height; row++)
        {
            var target = (height - 1 - row) * width * 4;
            for (var x = 0; x < width; x++)
            {
                var alpha = coverage[(row * width) + x];
                if (alpha == 0)
                {
                    continue;
                }

                var at = target + (x * 4);
                (buffer[at], buffer[at + 1], buffer[at + 2]) = (Ink[0], Ink[1], Ink[2]);
                buffer[at + 3] = Math.Max(buffer[at + 3], alpha);
            }
        }
    }
}
