/*
 * Sends a random run of mediation reports from a worker thread through the callback listener, and
 * checks what the adapter's events deliver while the test thread steps the host. The adapter must
 * be subscribed, and its events hooked up, before the worker starts. Expected and heard reports
 * are both kept as names, so one sequence comparison finds losses, duplicates and changes of
 * order.
 */
using Orvane;
using Services.Ads;

namespace Game.Tests.Ads;

/// <summary>Reports made on another thread reach the game on the frame thread, each once, in the order they came.</summary>
public sealed class CallbackThreadTests : IDisposable
{
    private const int Reports = 10_000;

    private readonly Flow.FlowWorld world = new();

    [Fact]
    public void TenThousandRandomReportsFromAnotherThreadArriveOnceEachInOrderOnTheFrameThread()
    {
        MainThreadHelper.Init();
        var frameThread = Environment.CurrentManagedThreadId;
        var listener = AdMediationCallbackListener.Instance;
        var adapter = new AdMediationService();
        adapter.Subscribe();
        var heard = new List<string>();
        // This counter and the list have no lock, since Hear is expected to run on the frame
        // thread alone; a call from elsewhere is counted here and fails the last assert.
        var offThread = 0;
        void Hear(string name)
        {
            offThread += Environment.CurrentManagedThreadId == frameThread ? 0 : 1;
            heard.Add(name);
        }

        adapter.InterstitialLoaded += () => Hear("interstitialLoaded");
        adapter.InterstitialFailedToLoad += text => Hear("interstitialFailed " + text);
        adapter.InterstitialShowed += () => Hear("interstitialShown");
        adapter.InterstitialClosed += () => Hear("interstitialClosed");
        adapter.RewardedVideoLoaded += () => Hear("videoLoaded");
        adapter.RewardedVideoFailedToLoad += text => Hear("videoFailed " + text);
        adapter.RewardedVideoShown += () => Hear("videoShown");
        adapter.RewardedVideoFinished += () => Hear("videoFinished");
        adapter.RewardedVideoClosed += () => Hear("videoClosed");
        // Pairs the text Hear should record with the listener call that causes it. The click
        // report has an empty name because no event is hooked up for it, and the expected sequence
        // leaves it out.
        var reports = new (string Name, Action Call)[]
        {
            ("interstitialLoaded", () => listener.OnInterstitialLoaded(false)),
            ("interstitialFailed " + AdMediationService.InterstitialFailureText, listener.OnInterstitialFailedToLoad),
            ("interstitialShown", listener.OnInterstitialShown),
            ("interstitialClosed", listener.OnInterstitialClosed),
            ("videoLoaded", () => listener.OnRewardedVideoLoaded(true)),
            ("videoFailed " + AdMediationService.VideoFailureText, listener.OnRewardedVideoFailedToLoad),
            ("videoShown", listener.OnRewardedVideoShown),
            ("videoFinished", () => listener.OnRewardedVideoFinished(1d, "coins")),
            ("videoClosed", () => listener.OnRewardedVideoClosed(true)),
            (string.Empty, listener.OnInterstitialClicked),
        };
        // A fixed seed repeats the same sequence of reports on each run.
        var random = new Random(15);
        var sequence = Enumerable.Range(0, Reports).Select(_ => reports[random.Next(reports.Length)]).ToArray();

        var worker = new Thread(() =>
        {
            foreach (var report in sequence)
            {
                report.Call();
            }
        });
        var deadline = DateTime.UtcNow.AddSeconds(20);
        worker.Start();
        // Both conditions are needed: the worker can finish while reports still wait for a frame
        // to deliver them.
        while (worker.IsAlive || heard.Count < sequence.Count(report => report.Name.Length > 0))
        {
            world.Host.Step();
            Assert.True(DateTime.UtcNow < deadline, $"only {heard.Count} reports arrived");
        }

        Assert.Equal(sequence.Select(report => report.Name).Where(name => name.Length > 0), heard);
        Assert.Equal(0, offThread);
    }

    public void Dispose() => world.Dispose();
}
