using System.Text.Json;
using Game.Tests.Flow;
using Orvane;
using Platform.Ads;
using Services.Ads;

namespace Game.Tests.Ads;

/// <summary>
/// A headless game whose ads run on the local mediation service, started as the loading scene
/// starts it, with the service's settings written first. Waits are real: the service's thread
/// works on its own clock.
/// </summary>
public sealed class AdsWorld : IDisposable
{
    public AdsWorld(float fillRate = 1f, float videoSeconds = 2f, float expirySeconds = 600f, Action<string>? prepare = null)
    {
        var settings = new { ads = new { loadDelaySeconds = 0f, fillRate, videoSeconds, retrySeconds = 0.2f, expirySeconds } };
        prepare?.Invoke(Flow.Host.DataPath);
        File.WriteAllText(Path.Combine(Flow.Host.DataPath, AdMediationSettings.FileName), JsonSerializer.Serialize(settings));
        FrameThread = Environment.CurrentManagedThreadId;
        MainThreadHelper.Init();
        AdsController.Init();
    }

    public FlowWorld Flow { get; } = new();

    public int FrameThread { get; }

    public static AdOverlay Overlay => LocalAdMediation.Current.Overlay;

    public string LogPath => Path.Combine(Flow.Host.DataPath, AdRequestLog.FileName);

    /// <summary>Runs frames until the condition holds, for at most five seconds of real time.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "Timed out waiting for " + what);
            Thread.Sleep(1);
            Flow.Host.Step();
        }
    }

    /// <summary>The ads log as (entry, name, kind, thread) in file order.</summary>
    public List<(string Entry, string Name, string Kind, int Thread)> ReadLog()
    {
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<(string, string, string, int)>();
        while (reader.ReadLine() is { } line)
        {
            var entry = JsonDocument.Parse(line).RootElement;
            lines.Add((entry.GetProperty("entry").GetString()!, entry.GetProperty("name").GetString()!, entry.GetProperty("kind").GetString()!, entry.GetProperty("thread").GetInt32()));
        }

        return lines;
    }

    public void Dispose() => Flow.Dispose();
}
