using System.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// Runs the built program once in a real window with a script that takes a screenshot and quits,
/// and keeps the screenshot's pixels. Without a display it keeps the reason to skip instead.
/// </summary>
public sealed class ShowcaseRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public ShowcaseRun()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "pigmora-window-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            SkipReason = "No display: DISPLAY is not set (run the tests under xvfb-run for the real-window checks).";
            return;
        }

        var screenshot = Path.Combine(DataDirectory, "showcase.png");
        var script = Path.Combine(DataDirectory, "script.txt");
        File.WriteAllText(script, $"""
            # Let the scene settle, then take the picture and leave.
            at frame 3
            click 270 220
            at 0.1
            screenshot {screenshot}
            quit
            """);

        var (exitCode, output) = RunProgram("--data-dir", DataDirectory, "--fixed-dt", "0.02", "--script", script);
        if (exitCode == Program.ExitNoWindow)
        {
            SkipReason = "The window could not be opened on this display: " + output.Trim();
            return;
        }

        Assert.True(exitCode == 0, $"The program ended with code {exitCode}:\n{output}");
        Assert.True(File.Exists(screenshot), $"No screenshot was saved:\n{output}");
        Pixels = ReadPixels(screenshot);
    }

    public string? SkipReason { get; }

    public string DataDirectory { get; }

    /// <summary>The screenshot's pixels, row by row from the top; empty when skipped.</summary>
    public Color[,] Pixels { get; } = new Color[0, 0];

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    internal static (int ExitCode, string Output) RunProgram(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pigmora.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var program = Process.Start(start)!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(Patience))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not quit within {Patience.TotalSeconds} s.");
        }

        return (program.ExitCode, output.Result + errors.Result);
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
