/*
 * Covers the window script from text to input, and the letterbox that maps window pixels to game
 * pixels. The playback test stands in for the window loop: for each frame it lets ScriptRunner
 * feed the host's input, steps the host, and only then reads the static Input.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;

namespace Desktop.Tests;

public sealed class ScriptTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.125f);

    public ScriptTests() => Screen.SetSize(540, 960);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("jump 1 2", "line 1: unknown command 'jump'")]
    [InlineData("# first\nclick 1", "line 2: 'click' takes 2 numbers")]
    [InlineData("move 1 x", "'x' is not a number")]
    [InlineData("at frame 0", "frame number")]
    [InlineData("at soon", "'at' takes seconds")]
    [InlineData("key Banana", "one key name")]
    [InlineData("drag 0 0 1 1 -1", "negative seconds")]
    [InlineData("screenshot", "takes a file path")]
    public void MalformedLineIsRefusedWithItsNumber(string text, string reason)
    {
        var error = Assert.Throws<FormatException>(() => Script.Parse(text));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ClicksAndDragsReachTheGameFrameByFrameFromTheTopLeft()
    {
        var runner = new ScriptRunner(Script.Parse("""
            at frame 2 click 10 20   # held for one frame only
            at 0.5
            drag 0 0 100 0 0.25
            key Escape
            """));

        var seen = new List<string>();
        for (var frame = 1; frame <= 7; frame++)
        {
            runner.BeginFrame(frame, frame * host.FrameSeconds, host.Input);
            host.Step();
            seen.Add($"{(Input.GetMouseButton(0) ? "held" : "free")} {Input.MousePosition.X},{Input.MousePosition.Y}{(Input.BackKeyDown ? " back" : "")}");
        }

        // At 0.125 s a frame, 0.5 s is frame 4 and the 0.25 s drag takes two more, so x goes 0,
        // 50, 100 and the button is up on frame 7. Escape also lands on frame 4, not waiting for
        // the drag. Script y counts from the top: 20 becomes 960 - 20 = 940.
        Assert.Equal(
        [
            "free 0,0",
            "held 10,940",
            "free 10,940",
            "held 0,960 back",
            "held 50,960",
            "held 100,960",
            "free 100,960",
        ], seen);
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 960, 270, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void WindowKeepsTheGameAtNineBySixteen(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        // A window of 1080 x 960 keeps the full height, needs 540 of the width and splits the
        // other 540 into bars of 270.
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new Letterbox(x, y, width, height, windowHeight), box);
        // Window y runs down and game y runs up, so the box's top-left corner is (0, height).
        Assert.Equal(new Vector2(0f, height), box.WindowToGame(new Vector2(x, y)));
        Assert.Equal(new Vector2(width, 0f), box.WindowToGame(new Vector2(x + width, y + height)));
    }
}
