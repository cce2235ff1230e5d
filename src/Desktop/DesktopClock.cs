using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>
/// Real time from a stopwatch, or, with a fixed step, time that moves only by that step each
/// frame, so a scripted run sees the same clock on every machine.
/// </summary>
internal sealed class DesktopClock : IClock
{
    private const float FirstFrameSeconds = 1f / 60f;

    private readonly Stopwatch watch = new();
    private readonly float? fixedStep;
    private float fixedSeconds;
    private float lastFrameSeconds;

    public DesktopClock(float? fixedStep) => this.fixedStep = fixedStep;

    public float RealSeconds => fixedStep is null ? (float)watch.Elapsed.TotalSeconds : fixedSeconds;

    /// <summary>Starts a frame; answers how long the frame before it lasted.</summary>
    public float NextFrame()
    {
        if (fixedStep is { } step)
        {
            fixedSeconds += step;
            return step;
        }

        if (!watch.IsRunning)
        {
            watch.Start();
            return FirstFrameSeconds;
        }

        var now = RealSeconds;
        var delta = now - lastFrameSeconds;
        lastFrameSeconds = now;
        return delta;
    }
}
