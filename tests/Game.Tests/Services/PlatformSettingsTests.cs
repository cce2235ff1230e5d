/*
 * Each case writes one settings file into the data folder of a new headless host, then reads
 * PlatformSettings.Current and checks two values, the LowerScoresFirst list and the log. The file
 * has to be in place before Current is read, as that read is expected to show its values.
 */
using Engine.Hosting;
using Platform.Settings;

namespace Game.Tests.Services;

/// <summary>The platform settings file: its values replace the local defaults, and a damaged file leaves the defaults.</summary>
public sealed class PlatformSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// A value of the wrong type keeps its default without a "could not be read" line, whereas an
    /// array root or broken syntax counts as an unreadable file.
    /// </summary>
    [Theory]
    [InlineData("{\"GameAnalyticsKey\": \"11111111-2222-3333-4444-555555555555\", \"ReachabilityPort\": 8053}", "11111111-2222-3333-4444-555555555555", 8053, false)]
    [InlineData("{\"ReachabilityPort\": \"not a number\"}", "00000000-0000-0000-0000-000000000000", 53, false)]
    [InlineData("[1, 2]", "00000000-0000-0000-0000-000000000000", 53, true)]
    [InlineData("{ broken", "00000000-0000-0000-0000-000000000000", 53, true)]
    public void TheFileReplacesTheLocalDefaultsOrIsLoggedAndIgnored(string file, string key, int port, bool logged)
    {
        File.WriteAllText(Path.Combine(host.DataPath, PlatformSettings.FileName), file);

        var settings = PlatformSettings.Current;

        Assert.Equal((key, port), (settings.GameAnalyticsKey, settings.ReachabilityPort));
        Assert.Equal("DailyChallenge", Assert.Single(settings.LowerScoresFirst));
        Assert.Equal(logged, host.LogMessages.Any(line => line.Contains("could not be read", StringComparison.Ordinal)));
    }

    public void Dispose() => host.Dispose();
}
