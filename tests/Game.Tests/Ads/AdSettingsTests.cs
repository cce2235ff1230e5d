/*
 * Each case writes a settings file into the data folder of a headless host, loads it with
 * AdMediationSettings.Read, and compares the values and the host's log with what is expected. The
 * file has to be in place before Read is called. xUnit makes a new instance for every case, so no
 * log messages carry over from one case to the next.
 */
using Engine.Hosting;
using Platform.Ads;

namespace Game.Tests.Ads;

/// <summary>The mediation service's settings file: what it accepts, and what a bad edit costs (only that value).</summary>
public sealed class AdSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// In the second row 1.5 is above the range and "long" is no number, so both fall back, to 1
    /// and 15. The third row breaks off after a valid 0.5, which is not kept either.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "fillRate": 0.25, "videoSeconds": 4 } }""", 0.25f, 4f, null)]
    [InlineData("""{ "ads": { "fillRate": 1.5, "videoSeconds": "long" } }""", 1f, 15f, "\"fillRate\" must be a number from 0 to 1")]
    [InlineData("""{ "ads": { "fillRate": 0.5, """, 1f, 15f, "could not be read")]
    [InlineData("""{ "other": 1 }""", 1f, 15f, null)]
    public void ASettingOutOfRangeOrAMalformedFileKeepsTheLocalDefault(string json, float fillRate, float videoSeconds, string? logged)
    {
        File.WriteAllText(Path.Combine(host.DataPath, AdMediationSettings.FileName), json);

        var settings = AdMediationSettings.Read(host.DataPath);

        Assert.Equal((fillRate, videoSeconds), (settings.FillRate, settings.VideoSeconds));
        Assert.Equal(AdMediationSettings.LocalApplicationKey, settings.ApplicationKey);
        if (logged is null)
        {
            Assert.Empty(host.LogMessages);
        }
        else
        {
            Assert.Contains(host.LogMessages, message => message.Contains(logged, StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("0123", false)]
    public void TheApplicationKeyMustBeFortyEightLowerCaseHexDigitsAndIsNeverLogged(string key, bool accepted)
    {
        // The two dollar signs make single braces literal JSON, and only {{key}} is filled in.
        File.WriteAllText(Path.Combine(host.DataPath, AdMediationSettings.FileName), $$"""{ "ads": { "applicationKey": "{{key}}" } }""");

        var settings = AdMediationSettings.Read(host.DataPath);

        Assert.Equal(accepted ? key : AdMediationSettings.LocalApplicationKey, settings.ApplicationKey);
        Assert.DoesNotContain(host.LogMessages, message => message.Contains(key, StringComparison.Ordinal));
    }

    public void Dispose() => host.Dispose();
}
