using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// Runs the built program once in a real window on the opening scene, with a script that clicks,
/// takes a screenshot and quits, and keeps the screenshot's pixels. Without a display it keeps the
/// reason to skip instead.
/// </summary>
public sealed class ShowcaseRun : IDisposable
{
    private readonly ScriptedWindowRun window = new(
        "Showcase",
        shot => $"""
            # Let the scene settle, then take the picture and leave.
            at frame 3
            click 270 220
            at 0.1
            screenshot {shot("showcase")}
            quit
            """,
        "showcase");

    public string? SkipReason => window.SkipReason;

    /// <summary>The screenshot's pixels, row by row from the top; empty when skipped.</summary>
    public Color[,] Pixels => window.Shots.TryGetValue("showcase", out var pixels) ? pixels : new Color[0, 0];

    public void Dispose() => window.Dispose();
}
