/*
 * Turns colour states into display colours and converts colours to and from hexadecimal text.
 * GetGameColor reads one fixed table, while HexToColor cuts its text into digit pairs that
 * ParseByte checks and parses. ColorToHex writes red, green and blue only, so alpha is lost on a
 * round trip.
 */
using System.Globalization;

/// <summary>The display colour of every colour state, and the picture-colour texts of bonus levels.</summary>
public static class Colors
{
    private static readonly Dictionary<ColorType, Color32> Table = new()
    {
        [ColorType.Void] = new Color32(0, 0, 0, 0),
        [ColorType.Orange] = new Color32(247, 148, 30, 255),
        [ColorType.Blue] = new Color32(62, 156, 203, 255),
        [ColorType.Green] = new Color32(97, 205, 114, 255),
        [ColorType.Yellow] = new Color32(248, 207, 63, 255),
        [ColorType.Violet] = new Color32(134, 69, 166, 255),
        [ColorType.Red] = new Color32(231, 84, 101, 255),
        [ColorType.Gray] = new Color32(103, 111, 121, 255),
    };

    /// <summary>
    /// Void gives a fully transparent black; a state with no table entry, such as Start, is logged
    /// and then throws.
    /// </summary>
    public static Color32 GetGameColor(ColorType color)
    {
        if (Table.TryGetValue(color, out var value))
        {
            return value;
        }

        Debug.LogError("!!! " + color);
        throw new KeyNotFoundException($"No display colour for the colour state {color}.");
    }

    public static string ColorToHex(Color32 color) => string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}", color.R, color.G, color.B);

    public static Color HexToColor(string text)
    {
        var hex = text.Replace("0x", string.Empty, StringComparison.Ordinal).Replace("#", string.Empty, StringComparison.Ordinal);
        var r = ParseByte(hex, 0);
        var g = ParseByte(hex, 2);
        var b = ParseByte(hex, 4);
        // Only a text of exactly eight digits carries alpha: "FF000080" gives alpha 128 / 255,
        // about 0.5, while "FF0000" is opaque.
        var a = hex.Length == 8 ? ParseByte(hex, 6) : (byte)255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    private static byte ParseByte(string hex, int position)
    {
        // Checked first so that a short text fails with a message that quotes it, not with a range
        // error from the slice.
        if (hex.Length < position + 2)
        {
            throw new FormatException($"The picture colour \"{hex}\" is too short.");
        }

        return byte.Parse(hex.AsSpan(position, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }
}
