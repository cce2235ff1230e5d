namespace Engine;

/// <summary>The window's size in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static float Dpi { get; set; } = 96f;

    /// <summary>The whole window: a desktop has no notches.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
