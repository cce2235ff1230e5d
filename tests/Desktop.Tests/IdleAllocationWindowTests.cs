namespace Desktop.Tests;

/// <summary>
/// Idle frames in a real window allocate nothing once they have settled: the menu after a first
/// start's consent, and a game page waiting for its first press. The benchmark's own run measures
/// them, as it does for its figures, in whichever build the tests start.
/// </summary>
public sealed class IdleAllocationWindowTests : IDisposable
{
    private const string ResultPrefix = "result ";

    private readonly string folder = Directory.CreateTempSubdirectory("pigmora-idle-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData(null)]
    [InlineData("GamePageIdle")]
    public void A_settled_idle_frame_allocates_nothing(string? scene)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: DISPLAY is not set.");
        string[] arguments = scene is null ? ["--bench-scene", "--data-dir", folder] : ["--bench-scene", "--data-dir", folder, "--scene", scene];
        var (exitCode, output) = ScriptedWindowRun.RunProgram(arguments);
        Skip.If(exitCode == Program.ExitNoWindow, "The window could not be opened on this display.");

        Assert.True(exitCode == 0, $"The program ended with code {exitCode}:\n{output}");
        var result = output.Split('\n').Single(line => line.StartsWith(ResultPrefix, StringComparison.Ordinal));
        Assert.Equal(0, BenchResult.Parse(result[ResultPrefix.Length..]).BytesPerFrame);
    }
}
