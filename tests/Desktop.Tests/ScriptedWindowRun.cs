namespace Desktop.Tests;

/// <summary>
/// One run of the program in a real window on a named scene, driven by a script that takes named
/// screenshots and quits; keeps each screenshot's pixels. Without a display it keeps the reason to skip.
/// </summary>
public sealed class ScriptedWindowRun : IDisposable
{
    /// <param name="scene">The registered scene to open.</param>
    /// <param name="script">Builds the script's text from a function that names each shot's file.</param>
    /// <param name="shotNames">The shots the script takes, all of which must exist afterwards.</param>
    public ScriptedWindowRun(string scene, Func<Func<string, string>, string> script, params string[] shotNames)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "pigmora-window-" + scene + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            SkipReason = "No display: DISPLAY is not set (run the tests under xvfb-run for the real-window checks).";
            return;
        }

        string Shot(string name) => Path.Combine(DataDirectory, name + ".png");
        var scriptFile = Path.Combine(DataDirectory, "script.txt");
        File.WriteAllText(scriptFile, script(Shot));

        var (exitCode, output) = ShowcaseRun.RunProgram("--data-dir", DataDirectory, "--fixed-dt", "0.02", "--scene", scene, "--script", scriptFile);
        if (exitCode == Program.ExitNoWindow)
        {
            SkipReason = "The window could not be opened on this display: " + output.Trim();
            return;
        }

        Assert.True(exitCode == 0, $"The program ended with code {exitCode}:\n{output}");
        foreach (var name in shotNames)
        {
            Assert.True(File.Exists(Shot(name)), $"No {name} screenshot was saved:\n{output}");
            Shots[name] = ShowcaseRun.ReadPixels(Shot(name));
        }
    }

    public string? SkipReason { get; }

    public string DataDirectory { get; }

    /// <summary>Each screenshot's pixels, row by row from the top; none when skipped.</summary>
    public Dictionary<string, Raylib_cs.Color[,]> Shots { get; } = new();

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
}
