using System.Globalization;

namespace Desktop;

/// <summary>The figures of one benchmark run, as a child prints them and the parent reads them.</summary>
internal sealed record BenchResult(double MeanFrameMs, double MedianFrameMs, double FirstFrameMs, double BytesPerFrame, double ResidentMegabytes)
{
    /// <summary>From the start of the process to the end of the frame on which the menu began to open (start runs only).</summary>
    public double MenuShownMs { get; init; }

    /// <summary>From the start of the process to the end of the frame on which the menu's opening motion ended (start runs only).</summary>
    public double MenuOpenMs { get; init; }

    /// <summary>Frames drawn after the first until the menu began to open (start runs only).</summary>
    public double MenuFrames { get; init; }

    /// <summary>Frames the start waits by design, one at the game's frame rate each (start runs only).</summary>
    public double PrescribedFrames { get; init; }

    public static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    public static BenchResult Median(IReadOnlyList<BenchResult> runs) => new(
        MedianOf(runs.Select(run => run.MeanFrameMs)),
        MedianOf(runs.Select(run => run.MedianFrameMs)),
        MedianOf(runs.Select(run => run.FirstFrameMs)),
        MedianOf(runs.Select(run => run.BytesPerFrame)),
        MedianOf(runs.Select(run => run.ResidentMegabytes)))
    {
        MenuShownMs = MedianOf(runs.Select(run => run.MenuShownMs)),
        MenuOpenMs = MedianOf(runs.Select(run => run.MenuOpenMs)),
        MenuFrames = MedianOf(runs.Select(run => run.MenuFrames)),
        PrescribedFrames = MedianOf(runs.Select(run => run.PrescribedFrames)),
    };

    public static BenchResult Parse(string text)
    {
        var values = text.Split(' ').Select(value => double.Parse(value, CultureInfo.InvariantCulture)).ToArray();
        return new BenchResult(values[0], values[1], 0, values[2], values[3]);
    }

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{MeanFrameMs} {MedianFrameMs} {BytesPerFrame} {ResidentMegabytes}");
}
