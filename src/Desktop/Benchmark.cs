using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The --bench mode: runs this program as its own children, alternately drawing nothing (an empty
/// window) and the opening scene, both uncapped, and compares frame time, allocation per idle
/// frame and the time from process start to the first frame shown.
/// </summary>
internal static class Benchmark
{
    private const int WarmUpFrames = 60;

    // The game's own start waits for the consent: the run accepts it, as a player would, and
    // measures the menu once it has settled.
    private const double StartWarmUpSeconds = 7.0;
    private const string AcceptConsent = "at 2.5 click 270 655";
    private const int MeasuredFrames = 600;
    private const int Rounds = 5;
    private const string FirstFrameLine = "first-frame";
    private const string ResultPrefix = "result ";

    public static int Run(HostOptions options) => options.BenchRun is { } subject ? Measure(subject, options) : Compare(options.Scene);

    private static int Compare(string? sceneName)
    {
        var empty = new List<BenchResult>();
        var scene = new List<BenchResult>();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (subject, results) in new[] { (BenchSubject.EmptyWindow, empty), (BenchSubject.Scene, scene) })
            {
                var result = RunChild(subject, sceneName);
                if (result is null)
                {
                    return Program.ExitNoWindow;
                }

                results.Add(result);
            }
        }

        Print(BenchResult.Median(empty), BenchResult.Median(scene));
        if (sceneName is null)
        {
            Console.WriteLine($"The game's start: the consent is accepted at 2.5 s and the menu measured after {StartWarmUpSeconds} s.");
        }

        return 0;
    }

    private static void Print(BenchResult empty, BenchResult scene)
    {
        string Row(string name, double a, double b, string unit, string target) =>
            string.Create(CultureInfo.InvariantCulture, $"{name,-26}{a,12:0.000} {unit,-3}{b,12:0.000} {unit,-3}{(a > 0 ? b / a : 0),8:0.00}   {target}");

        Console.WriteLine($"Median of {Rounds} runs each; {MeasuredFrames} frames measured after {WarmUpFrames} warm-up frames, uncapped.");

        Console.WriteLine($"{"",-26}{"empty window",16}{"scene",16}{"ratio",8}   target");
        Console.WriteLine(Row("frame time (mean)", empty.MeanFrameMs, scene.MeanFrameMs, "ms", "ratio <= 1.25"));
        Console.WriteLine(Row("frame time (median)", empty.MedianFrameMs, scene.MedianFrameMs, "ms", ""));
        Console.WriteLine(Row("start to first frame", empty.FirstFrameMs, scene.FirstFrameMs, "ms", "ratio <= 1.30"));
        Console.WriteLine(Row("allocated per idle frame", empty.BytesPerFrame, scene.BytesPerFrame, "B", "scene = 0 B"));
    }

    private static BenchResult? RunChild(BenchSubject subject, string? sceneName)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "pigmora-bench-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var program = Environment.ProcessPath ?? "dotnet";
        start.FileName = program;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        start.ArgumentList.Add(subject == BenchSubject.Scene ? "--bench-scene" : "--bench-empty");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDirectory);
        if (sceneName is not null)
        {
            start.ArgumentList.Add("--scene");
            start.ArgumentList.Add(sceneName);
        }

        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        double firstFrameMs = 0;
        BenchResult? result = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == FirstFrameLine)
            {
                firstFrameMs = watch.Elapsed.TotalMilliseconds;
            }
            else if (line.StartsWith(ResultPrefix, StringComparison.Ordinal))
            {
                result = BenchResult.Parse(line[ResultPrefix.Length..]);
            }
        }

        child.WaitForExit();
        TryDelete(dataDirectory);
        if (result is null)
        {
            Console.Error.WriteLine($"The {subject} run ended with code {child.ExitCode} and no result.");
            return null;
        }

        return result with { FirstFrameMs = firstFrameMs };
    }

    private static int Measure(BenchSubject subject, HostOptions options)
    {
        DesktopHost? host = null;
        if (subject == BenchSubject.Scene)
        {
            var script = options.Scene is null ? new ScriptRunner(Script.Parse(AcceptConsent)) : null;
            host = DesktopHost.Open(options, out var failure, script, uncapped: true);
            if (host is null)
            {
                return failure;
            }
        }
        else if (!DesktopHost.OpenWindow())
        {
            return Program.ExitNoWindow;
        }

        Func<bool> step = host is null ? EmptyFrame : host.Step;
        step();
        Console.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        var warmUp = Stopwatch.StartNew();
        var warmUpSeconds = host is null ? 0.0
            : options.Scene is null ? StartWarmUpSeconds
            : Content.Board.GamePageStepsScene.StartsTheGame(options.Scene) ? Content.Board.GamePageStepsScene.WarmUpSeconds
            : 0.0;
        for (var i = 0; i < WarmUpFrames || warmUp.Elapsed.TotalSeconds < warmUpSeconds; i++)
        {
            step();
        }

        var frameMs = new double[MeasuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            step();
            frameMs[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (host is null)
        {
            Raylib.CloseWindow();
        }
        else
        {
            host.Dispose();
        }

        var measured = new BenchResult(frameMs.Average(), BenchResult.MedianOf(frameMs), 0, (double)allocated / MeasuredFrames);
        Console.WriteLine(ResultPrefix + measured.Format());
        return 0;
    }

    private static bool EmptyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        return true;
    }

    private static void TryDelete(string directory)
    {
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }
}
