using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The look's colours as the game's screens show them in a screenshot, within the blending and rounding a window adds.</summary>
internal static class ScreenColours
{
    public static bool IsCream(Color pixel) => pixel.R > 235 && pixel.G > 230 && pixel.B is > 215 and < 245;

    public static bool IsGreen(Color pixel) => pixel.G > 170 && pixel.R < 130 && pixel.B < 140;

    public static bool IsRed(Color pixel) => pixel.R > 200 && pixel.G < 110 && pixel.B is > 70 and < 130;

    public static bool IsYellow(Color pixel) => pixel.R > 220 && pixel.G > 180 && pixel.B < 110;

    public static bool IsDimmed(Color pixel) => pixel.R < 130 && pixel.G < 130 && pixel.B < 130;
}
