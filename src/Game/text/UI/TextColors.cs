using System.Globalization;

namespace Orvane.UI;

/// <summary>The colours a colour tag can name, and the 8-bit form labels keep colours in.</summary>
internal static class TextColors
{
    private const string HexDigits = "0123456789ABCDEFabcdef";

    /// <summary>Each channel clamped to 0..1, times 255, truncated.</summary>
    public static Color32 ToColor32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static byte ToByte(float channel) => (byte)(Math.Clamp(float.IsNaN(channel) ? 0f : channel, 0f, 1f) * 255f);

    /// <summary>The colour of a colour tag's argument: a listed colour, a hex code or an English colour name; else none.</summary>
    public static ColorData? Find(ReadOnlySpan<char> name, List<ColorData?> listed, Color fallback)
    {
        foreach (var entry in listed)
        {
            if (entry is not null && name.SequenceEqual(entry.Name))
            {
                return entry;
            }
        }

        return new ColorData { Color = Resolve(name, fallback) };
    }

    public static bool ValidHexcode(ReadOnlySpan<char> code)
    {
        if (code.Length is not (3 or 4 or 6 or 8))
        {
            return false;
        }

        foreach (var digit in code)
        {
            if (!HexDigits.Contains(digit))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA; a short form's digit stands for itself twice.</summary>
    public static Color HexToColor(ReadOnlySpan<char> code)
    {
        var pair = code.Length > 4 ? 2 : 1;
        var channels = code.Length / pair;
        Span<byte> values = [255, 255, 255, 255];
        for (var c = 0; c < channels; c++)
        {
            var digits = code.Slice(c * pair, pair);
            var value = byte.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            values[c] = pair == 1 ? (byte)(value * 17) : value;
        }

        return new Color32(values[0], values[1], values[2], values[3]);
    }

    private static Color Resolve(ReadOnlySpan<char> name, Color fallback)
    {
        if (ValidHexcode(name))
        {
            return HexToColor(name);
        }

        return name switch
        {
            "green" => new Color(0f, 1f, 0f),
            "yellow" => new Color(1f, 235f / 255f, 4f / 255f),
            "red" => new Color(1f, 0f, 0f),
            "cyan" => new Color(0f, 1f, 1f),
            "black" => new Color(0f, 0f, 0f),
            "clear" => new Color(0f, 0f, 0f, 0f),
            "magenta" => new Color(1f, 0f, 1f),
            "blue" => new Color(0f, 0f, 1f),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "white" => new Color(1f, 1f, 1f),
            _ => fallback,
        };
    }
}
