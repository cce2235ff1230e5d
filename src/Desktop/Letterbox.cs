using System.Numerics;

namespace Desktop;

/// <summary>
/// The largest 9:16 rectangle centred in the window, in window pixels from the top left. The game
/// sees only this rectangle: its screen is this size, with the origin at its lower-left corner.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height, int WindowHeight)
{
    private const int AspectWidth = 9;
    private const int AspectHeight = 16;

    /// <summary>The bottom of the rectangle counted from the bottom of the window, as GL counts.</summary>
    public int GlBottom => WindowHeight - Y - Height;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if ((long)windowWidth * AspectHeight > (long)windowHeight * AspectWidth)
        {
            var width = Math.Max(1, windowHeight * AspectWidth / AspectHeight);
            return new Letterbox((windowWidth - width) / 2, 0, width, windowHeight, windowHeight);
        }

        var height = Math.Max(1, windowWidth * AspectHeight / AspectWidth);
        return new Letterbox(0, (windowHeight - height) / 2, windowWidth, height, windowHeight);
    }

    /// <summary>A point of the game read from its top-left corner (as in a screenshot) in the game's own pixels.</summary>
    public static Vector2 FromTopLeft(Vector2 point, int gameHeight) => new(point.X, gameHeight - point.Y);

    public Vector2 WindowToGame(Vector2 window) => FromTopLeft(new Vector2(window.X - X, window.Y - Y), Height);
}
