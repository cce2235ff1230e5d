using System.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// One run of the program in a real window on a named scene, driven by a script that takes named
/// screenshots and quits; keeps each screenshot's pixels. Without a display it keeps the reason to skip.
/// </summary>
public sealed class ScriptedWindowRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string scene = string.Empty;

    /// <param name="scene">The registered scene to open.</param>
    /// <param name="script">Builds the script's text from a function that names each shot's file.</param>
    /// <param name="shotNames">The shots the script takes, all of which must exist afterwards.</param>
    public ScriptedWindowRun(string scene, Func<Func<string, string>, string> script, params string[] shotNames)
        : this(scene, _ => { }, script, shotNames)
    {
    }

    /// <param name="scene">The registered scene to open.</param>
    /// <param name="prepare">Writes what the program should find in its data folder before it starts.</param>
    /// <param name="script">Builds the script's text from a function that names each shot's file.</param>
    /// <param name="shotNames">The shots the script takes, all of which must exist afterwards.</param>
    public ScriptedWindowRun(string scene, Action<string> prepare, Func<Func<string, string>, string> script, params string[] shotNames)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "pigmora-window-" + scene + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        prepare(DataDirectory);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            SkipReason = "No display: DISPLAY is not set (run the tests under xvfb-run for the real-window checks).";
            return;
        }

        this.scene = scene;
        Start(script, shotNames);
    }

    public string? SkipReason { get; private set; }

    public string DataDirectory { get; }

    /// <summary>Each screenshot's pixels, row by row from the top; none when skipped.</summary>
    public Dictionary<string, Color[,]> Shots { get; } = new();

    /// <summary>Starts the program again on the same data folder, as a player's next start, with another script; its shots join the others.</summary>
    public void Again(Func<Func<string, string>, string> script, params string[] shotNames)
    {
        if (SkipReason is null)
        {
            Start(script, shotNames);
        }
    }

    public void Dispose()
    {
        KeepShots();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    /// <summary>With PIGMORA_KEEP_SHOTS naming a folder, the run's screenshots are copied there before its folder goes, to be looked at.</summary>
    private void KeepShots()
    {
        if (Environment.GetEnvironmentVariable("PIGMORA_KEEP_SHOTS") is not { Length: > 0 } keep || !Directory.Exists(DataDirectory))
        {
            return;
        }

        Directory.CreateDirectory(keep);
        foreach (var shot in Directory.GetFiles(DataDirectory, "*.png"))
        {
            File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
        }
    }

    private void Start(Func<Func<string, string>, string> script, string[] shotNames)
    {
        string Shot(string name) => Path.Combine(DataDirectory, name + ".png");
        var scriptFile = Path.Combine(DataDirectory, "script.txt");
        File.WriteAllText(scriptFile, script(Shot));

        var (exitCode, output) = RunProgram("--data-dir", DataDirectory, "--fixed-dt", "0.02", "--scene", scene, "--script", scriptFile);
        if (exitCode == Program.ExitNoWindow)
        {
            SkipReason = "The window could not be opened on this display: " + output.Trim();
            return;
        }

        Assert.True(exitCode == 0, $"The program ended with code {exitCode}:\n{output}");
        foreach (var name in shotNames)
        {
            Assert.True(File.Exists(Shot(name)), $"No {name} screenshot was saved:\n{output}");
            Shots[name] = ReadPixels(Shot(name));
        }
    }

    internal static (int ExitCode, string Output) RunProgram(params string[] arguments) => Run(withDisplay: true, arguments);

    /// <summary>Runs the program with no display to open a window on, as for checks made before it opens one.</summary>
    internal static (int ExitCode, string Output) RunProgramWithoutDisplay(params string[] arguments) => Run(withDisplay: false, arguments);

    /// <summary>
    /// Names the game's native build, which the window tests then start instead of the ordinary
    /// build beside them (CI runs them once on each).
    /// </summary>
    public const string NativeGameVariable = "PIGMORA_NATIVE_GAME";

    /// <summary>How to start the program with these arguments, its output read by the caller.</summary>
    internal static ProcessStartInfo ProgramStart(bool withDisplay, params string[] arguments)
    {
        var nativeGame = Environment.GetEnvironmentVariable(NativeGameVariable);
        var start = new ProcessStartInfo(string.IsNullOrEmpty(nativeGame) ? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" : nativeGame)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        if (string.IsNullOrEmpty(nativeGame))
        {
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pigmora.dll"));
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    private static (int ExitCode, string Output) Run(bool withDisplay, string[] arguments)
    {
        using var program = Process.Start(ProgramStart(withDisplay, arguments))!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(Patience))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not quit within {Patience.TotalSeconds} s.");
        }

        KeepLoggedExceptions(errors.Result);
        return (program.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The program's log writes an exception as "Exception: Type: message"; the test judges those as its own.</summary>
    private static void KeepLoggedExceptions(string errors)
    {
        const string Prefix = "Exception: ";
        foreach (var line in errors.Split('\n'))
        {
            if (line.StartsWith(Prefix, StringComparison.Ordinal))
            {
                LoggedExceptions.Record(new Engine.LogEntry(Engine.LogType.Exception, line[Prefix.Length..], 0));
            }
        }
    }

    internal static Color[,] ReadPixels(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} cannot be read as an image.");
            var pixels = new Color[image.Height, image.Width];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[y, x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
