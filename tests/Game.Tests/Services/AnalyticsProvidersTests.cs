/*
 * Sends events through the analytics controller on a headless host and reads back the file of each
 * local service, or the calls kept by recorder providers. Reading flushes pending lines first, so
 * no test has to wait for a write. The social network provider becomes ready some time after Init,
 * so tests that expect lines in its file go through InitAndWaitForTheSocialNetwork first. The
 * remaining tests register providers by hand to control which ones are present, in what order, and
 * whether they throw.
 */
using Engine.Hosting;
using Game.Tests.Flow;
using Services.Analytics;
using static Game.Tests.Services.AnalyticsFiles;

namespace Game.Tests.Services;

/// <summary>The four local analytics services: what each file receives, in which kinds, and that no service's fault reaches the game.</summary>
public sealed class AnalyticsProvidersTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Gives the parameter test a value of an enum type, which is neither a number nor a string to
    /// the services.
    /// </summary>
    private enum Network
    {
        Instagram = 1,
    }

    [Fact]
    public void TheFourServicesAreRegisteredOnceInTheirOrder()
    {
        AnalyticsController.Init();
        // The second call must change nothing: the provider list stays at four, and the game
        // analytics file still holds a single "initialize" and "logging" pair.
        AnalyticsController.Init();

        Assert.Equal(
            [typeof(GameAnalyticsProvider), typeof(EngineAnalyticsProvider), typeof(SocialNetworkAnalyticsProvider), typeof(AppMetricsProvider)],
            AnalyticsController.Providers.Select(provider => provider.GetType()));
        var start = Read(global::Platform.Analytics.GameAnalyticsService.FileName);
        Assert.Equal(["initialize", "logging"], start.Select(Kind));
        Assert.DoesNotContain("secret", start[0].GetProperty("key").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public void EachServiceKeepsTheParameterKindsItTakes()
    {
        InitAndWaitForTheSocialNetwork();

        AnalyticsController.CustomEvent("social_view_showed", new Dictionary<string, object> { ["level"] = 5, ["network"] = Network.Instagram, ["time"] = 1.5f });

        var gameParameters = Named(GameFile, "social_view_showed").Single().GetProperty("parameters");
        // The game analytics service leaves out the enum parameter and widens the float to a
        // double, while the other three files keep both original kinds. The value 1.5 is exact in
        // binary, so widening does not alter it.
        Assert.Equal(["level:int", "time:double"], gameParameters.EnumerateObject().Select(parameter => $"{parameter.Name}:{parameter.Value.GetProperty("kind").GetString()}"));
        Assert.Equal(1.5, gameParameters.GetProperty("time").GetProperty("value").GetDouble());
        // The map of parameters is called "data" in the engine file and "parameters" in the other
        // two.
        foreach (var (file, map) in new[] { (EngineFile, "data"), (SocialFile, "parameters"), (MetricsFile, "parameters") })
        {
            var sent = Named(file, "social_view_showed").Single().GetProperty(map);
            Assert.Equal("enum", sent.GetProperty("network").GetProperty("kind").GetString());
            Assert.Equal("float", sent.GetProperty("time").GetProperty("kind").GetString());
        }
    }

    [Fact]
    public void AnAdIncrementReachesOnlyTheGameAnalyticsService()
    {
        InitAndWaitForTheSocialNetwork();

        AnalyticsController.IncrementUserProperty("ads_rewarded", 1);

        var increment = Read(GameFile).Single(line => Kind(line) == "user_increment");
        Assert.Equal("ads_rewarded", increment.GetProperty("name").GetString());
        Assert.Equal(1, increment.GetProperty("by").GetProperty("value").GetInt32());
        // The whole text of each line is searched, so the property may not turn up under another
        // kind or field either.
        foreach (var file in new[] { EngineFile, SocialFile, MetricsFile })
        {
            Assert.DoesNotContain(Read(file), line => line.ToString().Contains("ads_rewarded", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void EventsBeforeTheSocialNetworkHasStartedReachOnlyTheOtherThree()
    {
        AnalyticsController.Register(new GameAnalyticsProvider());
        var social = new SocialNetworkAnalyticsProvider();
        // Put straight into the list instead of passing through Register, so the provider is still
        // uninitialised when the event is sent.
        AnalyticsController.Providers.Add(social);

        AnalyticsController.CustomEvent("early");

        Assert.False(social.IsInited);
        Assert.Single(Named(GameFile, "early"));
        Assert.Empty(Named(SocialFile, "early"));
    }

    [Fact]
    public void TextsWithQuotesAndNewlinesStayOneObjectPerLine()
    {
        InitAndWaitForTheSocialNetwork();
        // Holds the characters JSON has to escape, both kinds of line break, and letters outside
        // ASCII.
        const string label = "a \"quoted\"\nsecond line\r\n\t{}, ünï";

        MyAnalitics.Send("Emotions", "Send Emotion", label, 1);
        MyAnalitics.SendScreen("plain");

        foreach (var file in All)
        {
            // Read parses every physical line as a document of its own, so a raw line break inside
            // the label would already make it throw here.
            var lines = Read(file);
            Assert.Equal(lines.Count, File.ReadAllLines(Path.Combine(host.DataPath, file)).Length);
            Assert.Contains(lines, line => line.ToString().Contains("plain", StringComparison.Ordinal));
        }

        Assert.Equal(label, Named(GameFile, "Emotions").Single().GetProperty("parameters").GetProperty("label").GetProperty("value").GetString());
        Assert.Equal(label, Named(MetricsFile, "Emotions").Single().GetProperty("parameters").GetProperty("label").GetProperty("value").GetString());
        Assert.Single(Named(GameFile, "screen_change"));
    }

    [Fact]
    public void ABrokenProviderNeitherStopsTheOthersNorReachesTheCaller()
    {
        var before = new AnalyticsRecorder();
        var after = new AnalyticsRecorder();
        AnalyticsController.Register(before);
        // Registered between the two recorders, so the one before shows what was sent and the one
        // after shows that the exception did not end the round.
        AnalyticsController.Register(new Throwing());
        AnalyticsController.Register(after);

        AnalyticsController.OnBeginLevel(7);
        AnalyticsController.CustomEvent("screen_change", new Dictionary<string, object> { ["screen"] = "Levels" });

        Assert.Equal(["OnBeginLevel 7", "screen_change screen=Levels"], after.Calls);
        Assert.Equal(before.Calls, after.Calls);
        // Two calls were made and both overrides throw, hence one log entry for each call.
        Assert.Equal(2, host.LogMessages.Count(line => line.Contains("Throwing failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnwritableFileIsLoggedOnceAndTheOtherFilesGoOn()
    {
        // A directory standing at the file's path keeps the service from opening it for writing.
        // It has to exist before Init, which already writes lines to that file.
        Directory.CreateDirectory(Path.Combine(host.DataPath, GameFile));
        InitAndWaitForTheSocialNetwork();

        AnalyticsController.CustomEvent("first");
        // Called for its flush, not its result: the first event's write is attempted now, so the
        // second event meets a file that has already failed.
        Read(EngineFile);
        AnalyticsController.CustomEvent("second");

        Assert.Single(Named(EngineFile, "second"));
        Assert.Single(host.LogMessages, line => line.Contains(GameFile, StringComparison.Ordinal) && line.Contains("cannot be written", StringComparison.Ordinal));
    }

    public void Dispose() => host.Dispose();

    private static string GameFile => global::Platform.Analytics.GameAnalyticsService.FileName;

    private static string EngineFile => global::Platform.Analytics.EngineAnalyticsService.FileName;

    private static string SocialFile => global::Platform.Analytics.SocialNetworkEventsService.FileName;

    private static string MetricsFile => global::Platform.Analytics.AppMetricsService.FileName;

    /// <summary>
    /// Waits up to five seconds for the social provider, polling without stepping the host. Events
    /// sent before it is ready do not reach its file, so call this before sending anything that
    /// file should hold.
    /// </summary>
    private void InitAndWaitForTheSocialNetwork()
    {
        AnalyticsController.Init();
        var social = AnalyticsController.Providers.OfType<SocialNetworkAnalyticsProvider>().Single();
        Assert.True(SpinWait.SpinUntil(() => social.IsInited, TimeSpan.FromSeconds(5)));
    }

    /// <summary>
    /// Methods not overridden here still record as in the base class. The class name matters,
    /// because the expected log text contains it.
    /// </summary>
    private sealed class Throwing : AnalyticsRecorder
    {
        public override void OnBeginLevel(CurrentLevelAnalytics levelInfo) => throw new InvalidOperationException("down");

        public override void CustomEvent(string eventName, Dictionary<string, object> customEventParams) => throw new IOException("down");
    }
}
