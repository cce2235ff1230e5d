/*
 * Plays one scripted session of the ads showcase and checks its screenshots and its log of ad
 * requests and callbacks. The Run fixture is built once for the class and finishes the session in
 * its constructor; the tests only read the results, so their order does not matter. Screenshots
 * are indexed by row then column, while script clicks give x then y: the click at 491 49 lands
 * near pixel [36, 478].
 */
using System.Text.Json;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The ads in a real window: the banner at the bottom, an interstitial over everything that swallows
/// a press on the game beneath it and closes from its button, and a rewarded video with its
/// countdown that pays nothing when closed early and 50 coins when watched to its end.
/// </summary>
public sealed class AdsShowcaseWindowTests(AdsShowcaseWindowTests.Run run) : IClassFixture<AdsShowcaseWindowTests.Run>
{
    private static readonly Color PanelDark = new(52, 63, 91, 255);
    private static readonly Color Background = new(237, 242, 247, 255);
    private static readonly Color Panel = new(249, 246, 240, 255);
    private static readonly Color Accent = new(97, 205, 114, 255);
    private static readonly Color PanelShade = new(214, 209, 201, 255);

    [SkippableFact]
    public void The_banner_fills_the_bottom_strip_and_leaves_the_rest_of_the_screen_to_the_game()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        // The same pixel is read before and after the click, so the dark colour must have come
        // with the banner.
        Assert.True(Near(run.Shots["idle"][900, 400], Background));
        Assert.True(Near(run.Shots["banner"][900, 400], PanelDark));
        Assert.True(Near(run.Shots["banner"][100, 20], Background));
    }

    [SkippableFact]
    public void An_interstitial_covers_the_game_takes_its_presses_and_closes_from_its_button()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var ad = run.Shots["interstitial"];
        Assert.True(Near(ad[20, 20], PanelDark));
        Assert.True(Near(ad[900, 400], PanelDark), "The banner shows through the interstitial.");
        Assert.True(Near(ad[300, 100], Panel), "No card in the middle of the ad.");
        Assert.True(Near(ad[36, 478], Panel), "No close button at the top right.");

        // The press on the banner button made under the ad did not reach it: the banner is still there.
        Assert.True(Near(run.Shots["closed"][20, 20], Background));
        Assert.True(Near(run.Shots["closed"][900, 400], PanelDark));
    }

    [SkippableFact]
    public void A_video_counts_down_pays_nothing_when_closed_early_and_fifty_coins_when_watched()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        // This pixel lies towards the right of the bar. The video opens at 2.1 and is shot at 2.6,
        // about a quarter through its two seconds; the watched one opens at 4.4 and is shot at
        // 6.6, past its end.
        Assert.True(Near(run.Shots["video"][724, 440], PanelShade), "The progress bar is already full.");
        Assert.True(Near(run.Shots["watched"][724, 440], Accent), "The progress bar did not fill.");
        Assert.True(Near(run.Shots["early"][20, 20], Background));
        // The text is not read: "Coins 50" simply has more dark pixels than "Coins 0". The early
        // shot is taken after the first video closed, so a payment for it would already raise the
        // first count and fail the comparison.
        var before = DarkPixels(run.Shots["early"]);
        var after = DarkPixels(run.Shots["paid"]);
        Assert.True(after > before, $"The coins line did not grow: {before} then {after} dark pixels.");
        // The first two entries are the video closed early, with no "finished"; the last three are
        // the one watched through.
        Assert.Equal(["shown", "closed", "shown", "finished", "closed"], run.VideoCallbacks);
    }

    [SkippableFact]
    public void Every_callback_comes_on_the_ad_service_thread_and_every_request_on_the_frame_thread()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var threads = run.Log.GroupBy(line => line.Entry).ToDictionary(group => group.Key, group => group.Select(line => line.Thread).Distinct().ToList());
        // Single proves one thread per kind of entry, which makes comparing the first elements
        // below sufficient.
        Assert.Single(threads["request"]);
        Assert.Single(threads["callback"]);
        Assert.NotEqual(threads["request"][0], threads["callback"][0]);
    }

    // The dark text of the coins line, "Coins 0" or "Coins 50".
    private static int DarkPixels(Color[,] shot)
    {
        var count = 0;
        for (var y = 630; y < 680; y++)
        {
            for (var x = 120; x < 420; x++)
            {
                // Sums the three channels: the dark panel colour gives 52 + 63 + 91 = 206 and
                // counts, the background gives 726 and does not.
                count += shot[y, x].R + shot[y, x].G + shot[y, x].B < 300 ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Each channel may differ by at most 15, so a red of 52 accepts 37 to 67; alpha is ignored.
    /// </summary>
    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) < 16 && Math.Abs(a.G - b.G) < 16 && Math.Abs(a.B - b.B) < 16;

    /// <summary>
    /// One run of the program on the ads showcase, its ads loading at once with a two-second video:
    /// the banner, an interstitial pressed under and closed, a video closed early, one watched.
    /// </summary>
    public sealed class Run : IDisposable
    {
        /// <summary>
        /// The settings are written into the run's folder by the second argument, and the names
        /// listed last match those the script passes to shot. The click at 270 539 appears twice:
        /// first to bring up the banner, then while the interstitial covers that button.
        /// </summary>
        private readonly ScriptedWindowRun window = new(
            "AdsShowcase",
            folder => File.WriteAllText(Path.Combine(folder, "platform-settings.json"), """{ "ads": { "loadDelaySeconds": 0, "videoSeconds": 2 } }"""),
            shot => $"""
                at 0.6
                screenshot {shot("idle")}
                click 270 539
                at 1.0
                screenshot {shot("banner")}
                click 270 319
                at 1.4
                screenshot {shot("interstitial")}
                click 270 539
                at 1.8
                click 491 49
                at 2.1
                screenshot {shot("closed")}
                click 270 429
                at 2.6
                screenshot {shot("video")}
                click 491 49
                at 3.1
                screenshot {shot("early")}
                at 4.4
                click 270 429
                at 6.6
                screenshot {shot("watched")}
                click 491 49
                at 7.0
                screenshot {shot("paid")}
                quit
                """,
            "idle",
            "banner",
            "interstitial",
            "closed",
            "video",
            "early",
            "watched",
            "paid");

        public Run()
        {
            var path = Path.Combine(window.DataDirectory, "ads.jsonl");
            // A skipped run leaves Log empty instead of failing on a missing file, so the tests
            // can report the skip reason.
            if (window.SkipReason is null)
            {
                Log = File.ReadAllLines(path).Select(Read).ToList();
            }
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public List<(string Entry, string Name, string Kind, int Thread)> Log { get; } = new();

        /// <summary>
        /// Keeps log order and drops "loaded", so only what happens to a video once it is shown
        /// remains; the thread is ignored.
        /// </summary>
        public IEnumerable<string> VideoCallbacks => Log.Where(line => line is ("callback", not "loaded", "rewarded_video", _)).Select(line => line.Name);

        public void Dispose() => window.Dispose();

        private static (string, string, string, int) Read(string line)
        {
            // Each line is a JSON object of its own; a missing property throws and fails the
            // fixture.
            var entry = JsonDocument.Parse(line).RootElement;
            return (entry.GetProperty("entry").GetString()!, entry.GetProperty("name").GetString()!, entry.GetProperty("kind").GetString()!, entry.GetProperty("thread").GetInt32());
        }
    }
}
