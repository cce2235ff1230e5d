/*
 * Reports 500 screens, ends the session and disposes the host, then checks that the file is
 * complete.
 */
using Engine.Hosting;
using Services.Analytics;

namespace Game.Tests.Services;

/// <summary>The analytics files are complete once the game has shut down, without anyone waiting for them.</summary>
public sealed class AnalyticsShutdownTests : IDisposable
{
    /// <summary>
    /// Created by the test and handed to the host, so the files can still be read after the host is
    /// disposed.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("pigmora-analytics-").FullName;

    [Fact]
    public void EveryLineReportedBeforeQuittingIsInItsFile()
    {
        using (new HeadlessHost(dataPath: dataFolder))
        {
            AnalyticsController.Init();
            for (var i = 0; i < 500; i++)
            {
                MyAnalitics.SendScreen("screen " + i);
            }

            AnalyticsController.SessionStopped();
        }

        // Read directly, because AnalyticsFiles.Read would flush first and hide lines that
        // shutdown had left pending.
        var lines = File.ReadAllLines(Path.Combine(dataFolder, global::Platform.Analytics.GameAnalyticsService.FileName));
        Assert.Equal(500, lines.Count(line => line.Contains("screen_change", StringComparison.Ordinal)));
        // The session end was reported last and must also be written last.
        Assert.EndsWith("{\"kind\":\"session_end\"}", lines[^1], StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
