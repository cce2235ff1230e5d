using System.Diagnostics;
using System.Globalization;
using Orvane.UI;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The --bench mode: runs this program as its own children, alternately drawing nothing (an empty
/// window) and the opening scene, both uncapped, and compares frame time, allocation per idle
/// frame, resident memory and the time from process start to the first frame shown. For the
/// game's own start it also starts the game once more on the data folder where the consent was
/// accepted, at the game's pace, and times it to the opened menu.
/// </summary>
internal static class Benchmark
{
    private const int WarmUpFrames = 60;

    // Every subject runs at least this long before its frames are measured: the runtime compiles
    // a method quickly first and well only once it has run a while, in the background, so shorter
    // warm-ups measure part of the compiling instead of the frame the player sees from then on.
    private const double SettleSeconds = 3.0;

    // The game's own start waits for the consent: the run accepts it, as a player would, and
    // measures the menu once it has settled.
    private const double StartWarmUpSeconds = 7.0;
    private const string AcceptConsent = "at 2.5 click 270 655";
    private const int MeasuredFrames = 600;
    private const int Rounds = 5;
    private const string FirstFrameLine = "first-frame";
    private const string MenuShownLine = "menu-shown ";
    private const string MenuOpenLine = "menu-open";
    private const double MenuPatienceSeconds = 60.0;

    // The start's own waits, each a frame at the game's sixty frames a second: the cameras scene,
    // every view (each loads without blocking and is waited for frame by frame), the "Main" scene,
    // fifty frames after it, and the unloading of the loading scene.
    private const double GameFrameMs = 1000.0 / LoadingScene.TargetFrameRate;
    private const int SceneLoadsWaited = 3;
    private const string PrescribedFramesLine = "prescribed-frames ";
    private const double StartAllowance = 1.2;
    private const double Megabyte = 1024.0 * 1024.0;
    private const string ResultPrefix = "result ";

    public static int Run(HostOptions options) => options.BenchRun is { } subject ? Measure(subject, options) : Compare(options.Scene);

    private static int Compare(string? sceneName)
    {
        var empty = new List<BenchResult>();
        var scene = new List<BenchResult>();
        var start = new List<BenchResult>();
        for (var round = 0; round < Rounds; round++)
        {
            var dataDirectory = NewDataDirectory();
            var runs = new List<(BenchSubject Subject, List<BenchResult> Results, string Folder)>
            {
                (BenchSubject.EmptyWindow, empty, NewDataDirectory()),
                (BenchSubject.Scene, scene, dataDirectory),
            };
            if (sceneName is null)
            {
                runs.Add((BenchSubject.Start, start, dataDirectory));
            }

            foreach (var (subject, results, folder) in runs)
            {
                var result = RunChild(subject, sceneName, folder);
                if (subject != BenchSubject.Scene || sceneName is not null)
                {
                    TryDelete(folder);
                }

                if (result is null)
                {
                    TryDelete(dataDirectory);
                    return Program.ExitNoWindow;
                }

                results.Add(result);
            }
        }

        var emptyMedian = BenchResult.Median(empty);
        Print(emptyMedian, BenchResult.Median(scene), sceneName is null);
        if (sceneName is null)
        {
            PrintStart(emptyMedian, BenchResult.Median(start));
            Console.WriteLine($"The game's start: the consent is accepted at 2.5 s and the menu measured after {StartWarmUpSeconds} s;");
            Console.WriteLine("the start to the menu is timed on a second start, which shows no consent, at the game's frame rate.");
        }

        return 0;
    }

    private static void PrintStart(BenchResult empty, BenchResult start)
    {
        var prescribedMs = start.PrescribedFrames * GameFrameMs;
        var limit = (StartAllowance * empty.FirstFrameMs) + prescribedMs;
        string Row(string name, double value, string note) => string.Create(
            CultureInfo.InvariantCulture,
            $"{name,-26}{empty.FirstFrameMs,12:0.000} ms {value,12:0.000} ms {"",8}   {note}");

        Console.WriteLine(Row("start to menu shown", start.MenuShownMs, string.Create(CultureInfo.InvariantCulture, $"<= {StartAllowance} x empty + {start.PrescribedFrames:0} frames of waits = {limit:0} ms ({start.MenuFrames:0} frames after the first)")));
        Console.WriteLine(Row("start to menu opened", start.MenuOpenMs, "the menu's opening motion has ended"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"resident memory at start",-26}{"",16}{start.ResidentMegabytes,12:0.000} MB"));
    }

    private static void Print(BenchResult empty, BenchResult scene, bool gameStart)
    {
        string Row(string name, double a, double b, string unit, string target) =>
            string.Create(CultureInfo.InvariantCulture, $"{name,-26}{a,12:0.000} {unit,-3}{b,12:0.000} {unit,-3}{(a > 0 ? b / a : 0),8:0.00}   {target}");

        Console.WriteLine($"Median of {Rounds} runs each; {MeasuredFrames} frames measured after at least {WarmUpFrames} warm-up frames and {SettleSeconds} s, uncapped.");

        Console.WriteLine($"{"",-26}{"empty window",16}{"scene",16}{"ratio",8}   target");
        Console.WriteLine(Row("frame time (mean)", empty.MeanFrameMs, scene.MeanFrameMs, "ms", "ratio <= 1.25"));
        Console.WriteLine(Row("frame time (median)", empty.MedianFrameMs, scene.MedianFrameMs, "ms", ""));
        Console.WriteLine(Row("start to first frame", empty.FirstFrameMs, scene.FirstFrameMs, "ms", "ratio <= 1.30"));
        Console.WriteLine(Row("allocated per idle frame", empty.BytesPerFrame, scene.BytesPerFrame, "B", "scene = 0 B"));
        Console.WriteLine(Row("resident memory", empty.ResidentMegabytes, scene.ResidentMegabytes, "MB", gameStart ? "menu < 250 MB" : ""));
    }

    private static string NewDataDirectory() => Path.Combine(Path.GetTempPath(), "pigmora-bench-" + Guid.NewGuid().ToString("N"));

    private static BenchResult? RunChild(BenchSubject subject, string? sceneName, string dataDirectory)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var program = Environment.ProcessPath ?? "dotnet";
        start.FileName = program;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pigmora.dll"));
        }

        start.ArgumentList.Add(subject switch
        {
            BenchSubject.Scene => "--bench-scene",
            BenchSubject.Start => "--bench-start",
            _ => "--bench-empty",
        });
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
        double menuShownMs = 0;
        double menuOpenMs = 0;
        double menuFrames = 0;
        double prescribedFrames = 0;
        BenchResult? result = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == FirstFrameLine)
            {
                firstFrameMs = watch.Elapsed.TotalMilliseconds;
            }
            else if (line.StartsWith(MenuShownLine, StringComparison.Ordinal))
            {
                menuShownMs = watch.Elapsed.TotalMilliseconds;
                menuFrames = double.Parse(line[MenuShownLine.Length..], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith(PrescribedFramesLine, StringComparison.Ordinal))
            {
                prescribedFrames = double.Parse(line[PrescribedFramesLine.Length..], CultureInfo.InvariantCulture);
            }
            else if (line == MenuOpenLine)
            {
                menuOpenMs = watch.Elapsed.TotalMilliseconds;
            }
            else if (line.StartsWith(ResultPrefix, StringComparison.Ordinal))
            {
                result = BenchResult.Parse(line[ResultPrefix.Length..]);
            }
        }

        child.WaitForExit();
        if (result is null || (subject == BenchSubject.Start && menuOpenMs == 0))
        {
            Console.Error.WriteLine($"The {subject} run ended with code {child.ExitCode} and no result.");
            return null;
        }

        return result with { FirstFrameMs = firstFrameMs, MenuShownMs = menuShownMs, MenuOpenMs = menuOpenMs, MenuFrames = menuFrames, PrescribedFrames = prescribedFrames };
    }

    private static int Measure(BenchSubject subject, HostOptions options)
    {
        if (subject == BenchSubject.Start)
        {
            return MeasureStart(options);
        }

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
        var warmUpSeconds = host is null ? SettleSeconds
            : options.Scene is null ? StartWarmUpSeconds
            : Content.Board.GamePageStepsScene.StartsTheGame(options.Scene) ? Content.Board.GamePageStepsScene.WarmUpSeconds
            : SettleSeconds;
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
        var measured = new BenchResult(frameMs.Average(), BenchResult.MedianOf(frameMs), 0, (double)allocated / MeasuredFrames, ResidentMegabytes());
        if (host is null)
        {
            Raylib.CloseWindow();
        }
        else
        {
            host.Dispose();
        }

        Console.WriteLine(ResultPrefix + measured.Format());
        return 0;
    }

    /// <summary>
    /// Starts the game at its own pace and reports the frame on which its menu first shows (it
    /// starts to open) and the one on which its opening motion has ended.
    /// </summary>
    private static int MeasureStart(HostOptions options)
    {
        using var host = DesktopHost.Open(options, out var failure);
        if (host is null)
        {
            return failure;
        }

        var shown = false;
        var open = false;
        BasePage.OpenStart += page => shown |= page is MainPage;
        BasePage.OpenComplete += page => open |= page is MainPage;
        host.Step();
        Console.WriteLine(FirstFrameLine);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{PrescribedFramesLine}{PrescribedStartFrames()}"));
        Console.Out.Flush();
        var patience = Stopwatch.StartNew();
        var frames = 0;
        var reported = false;
        while (!open && patience.Elapsed.TotalSeconds < MenuPatienceSeconds && host.Step())
        {
            frames++;
            if (shown && !reported)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{MenuShownLine}{frames}"));
                Console.Out.Flush();
                reported = true;
            }
        }

        if (!open)
        {
            Console.Error.WriteLine($"The menu did not open within {MenuPatienceSeconds} s.");
            return 1;
        }

        Console.WriteLine(MenuOpenLine);
        Console.WriteLine(ResultPrefix + new BenchResult(0, 0, 0, 0, ResidentMegabytes()).Format());
        return 0;
    }

    /// <summary>The frames the start must wait whatever the machine: known once the views have registered, on the first frame.</summary>
    private static int PrescribedStartFrames()
        => SceneLoadsWaited + LoadingScene.FramesAfterMain + BasePage.TypePath.Count + BasePopup.TypePath.Count + BaseMessageBox.TypePath.Count;

    private static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / Megabyte;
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
