/*
 * Holds a colour as four floats that arithmetic leaves unclamped, so sums, differences and
 * LerpUnclamped can go outside 0 to 1. Lerp limits only t and leaves the blend to LerpUnclamped.
 * Colour text is parsed into one 32-bit RGBA word, split into a Color32 and widened back to floats
 * by the conversion here. Narrowing to bytes is done by Color32, which clamps each channel first.
 */
using System.Numerics;

namespace Engine;

/// <summary>A colour with float channels, usually from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Alpha is subtracted too, so the difference of two opaque colours has alpha 0.
    /// </summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false for anything else.</summary>
    public static bool TryParseHtml(string text, out Color color)
    {
        // Set before any check, so the caller gets opaque white whenever the result is false.
        color = White;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length == 3)
        {
            // Doubles each digit, so "F80" becomes "FF8800" and then takes the six-digit path.
            hex = string.Concat(hex.Select(c => new string(c, 2)));
        }

        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            // Moves RRGGBB up one byte and fills the low byte with full alpha: 0xFF8800 becomes
            // 0xFF8800FF, the layout eight digits already have.
            value = (value << 8) | 0xFF;
        }

        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
