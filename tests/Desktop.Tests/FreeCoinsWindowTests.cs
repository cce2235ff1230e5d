/*
 * Loses level 2 in a scripted window run, then opens the free coins video twice from the failure
 * page, closing it early the first time and after its end the second. The taps that lose the level
 * and their timing come from the failure page's tests, so a change there moves this script too.
 * After the run the fixture reads the ad log and the stored coins from the data folder, and the
 * tests compare those along with the screenshots.
 */
using System.Globalization;
using System.Text.Json;
using Content;
using Engine.Hosting;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// The failure page's free coins in a real window: with a video to be had its gold button stands on
/// the card; a video closed early pays nothing, one watched to its end pays 50 coins.
/// </summary>
public sealed class FreeCoinsWindowTests(FreeCoinsWindowTests.Run run) : IClassFixture<FreeCoinsWindowTests.Run>
{
    /// <summary>
    /// The moment the shared taps have ended and the page has settled: 12 + 40 × 0.7 + 2 = 42
    /// seconds. It has to agree with the last time that PoorTaps writes.
    /// </summary>
    private const float Lost = FailurePageWindowTests.FirstTap + (FailurePageWindowTests.Taps * FailurePageWindowTests.TapInterval) + 2f;

    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int VideoRow = 465;
    private const int CloseColumn = 491;
    private const int CloseRow = 49;

    [SkippableFact]
    public void The_failure_card_offers_free_coins_in_gold_while_a_video_can_be_had()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var failure = run.Shots["failure"];
        Assert.True(IsYellow(failure[VideoRow - 18, 140]), $"No free coins button: {failure[VideoRow - 18, 140]}");
        Assert.True(IsCream(failure[300, 100]), $"No failure card: {failure[300, 100]}");
    }

    [SkippableFact]
    public void The_video_covers_the_page_and_pays_fifty_coins_only_when_watched_to_its_end()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var cover = run.Shots["video"][20, 20];
        Assert.True(cover.B - cover.R > 25 && cover.R < 90, $"The video does not cover the dimmed page: {cover}");
        Assert.True(IsCream(run.Shots["early"][300, 100]), "Closing the video early does not show the failure page again.");
        // The early close has no "finished" between "shown" and "closed"; the full view has one.
        Assert.Equal(["shown", "closed", "shown", "finished", "closed"], run.VideoCallbacks);
        // One payment on top of 750 gives 800; paying for the early close as well would give 850.
        Assert.Equal(750 + 50, run.Coins);
    }

    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder =>
            {
                // A video of 2 seconds with no loading delay fits the script: the first is closed
                // 0.6 seconds after its click, the second 2.6 seconds after, once it has ended.
                File.WriteAllText(Path.Combine(folder, "platform-settings.json"), """{ "ads": { "loadDelaySeconds": 0, "videoSeconds": 2 } }""");
                GamePageWindowTests.Run.Prepare(folder);
            },
            shot => $"""
                at 6
                click 150 417
                at 8.5
                click 154 306
                {FailurePageWindowTests.Run.PoorTaps()}
                at {Seconds(Lost)}
                screenshot {shot("failure")}
                click 270 {VideoRow}
                at {Seconds(Lost + 0.6f)}
                screenshot {shot("video")}
                click {CloseColumn} {CloseRow}
                at {Seconds(Lost + 1.2f)}
                screenshot {shot("early")}
                at {Seconds(Lost + 2.4f)}
                click 270 {VideoRow}
                at {Seconds(Lost + 5f)}
                click {CloseColumn} {CloseRow}
                at {Seconds(Lost + 5.5f)}
                quit
                """,
            "failure",
            "video",
            "early");

        public Run()
        {
            // A skipped run leaves no log to read, so the callbacks stay empty and the coins 0;
            // the tests skip before looking at them.
            if (window.SkipReason is not null)
            {
                return;
            }

            // Keeps the rewarded video's callbacks in log order, without "loaded", which tells of
            // a video being ready and not of one being watched.
            VideoCallbacks = [.. File.ReadAllLines(Path.Combine(window.DataDirectory, "ads.jsonl"))
                .Select(line => JsonDocument.Parse(line).RootElement)
                .Where(entry => entry.GetProperty("entry").GetString() == "callback" && entry.GetProperty("kind").GetString() == "rewarded_video" && entry.GetProperty("name").GetString() != "loaded")
                .Select(entry => entry.GetProperty("name").GetString()!)];
            // The coins are read through the game itself, started headless on the folder the
            // window run has finished with.
            using var host = new HeadlessHost(dataPath: window.DataDirectory);
            GameContent.Install();
            Coins = Shop.Gold;
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public List<string> VideoCallbacks { get; } = [];

        public int Coins { get; }

        public void Dispose() => window.Dispose();

        /// <summary>
        /// The script needs a decimal point whatever the machine's culture, 42.6 and not 42,6.
        /// </summary>
        private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
