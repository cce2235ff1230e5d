using System.Globalization;

namespace Extensions;

/// <summary>Colour helpers.</summary>
public static class ColorExtension
{
    public static Color SetFloatA(this Color color, float a) => color with { A = a };

    public static Color32 SetByteA(this Color32 color, byte a) => color with { A = a };

    /// <summary>
    /// A colour from "r,g,b,a" with a decimal point whatever the player's language. Fewer than four
    /// parts fail with an index error, a part that is no number with a format error.
    /// </summary>
    public static Color ColorParser(string str)
    {
        var parts = str.Split(',');
        return new Color(Part(parts, 0), Part(parts, 1), Part(parts, 2), Part(parts, 3));
    }

    private static float Part(string[] parts, int index) => float.Parse(parts[index], CultureInfo.InvariantCulture);
}
