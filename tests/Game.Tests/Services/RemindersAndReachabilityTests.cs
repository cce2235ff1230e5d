/*
 * Runs two features on a headless host over a temporary data folder: the scheduled notification,
 * which has to outlive a restart, and InternetChecker, which answers through a callback. Disposing
 * the host and building another on the same folder plays the part of closing and reopening the
 * game. The reachability tests replace Reachability.Probe and, where a connection is tried, point
 * the platform settings at a loopback port.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Hosting;
using Platform.Files;
using Platform.Network;
using Platform.Notifications;
using Platform.Settings;
using Services;

namespace Game.Tests.Services;

/// <summary>The weekly reminder kept by the notification manager across starts, and the reachability check against a local listener.</summary>
public sealed class RemindersAndReachabilityTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);

    private readonly string dataFolder = Directory.CreateTempSubdirectory("pigmora-reminders-").FullName;
    /// <summary>
    /// Not readonly, because the restart test disposes it and puts a new host on the same folder;
    /// Dispose closes the one held last.
    /// </summary>
    private HeadlessHost host;

    public RemindersAndReachabilityTests()
    {
        host = new HeadlessHost(dataPath: dataFolder);
    }

    [Fact]
    public async Task TheRecordReadersAreMadeReadyOnAnotherThreadWithoutAFile()
    {
        await Task.Run(RecordReaders.Prepare);

        Assert.Empty(Directory.EnumerateFileSystemEntries(dataFolder));
    }

    [Fact]
    public void TwoStartsADayApartLeaveOneReminderAWeekAfterTheSecond()
    {
        Start(FirstStart);
        host.Dispose();
        host = new HeadlessHost(dataPath: dataFolder);
        Start(FirstStart.AddDays(1));
        host.Dispose();
        host = new HeadlessHost(dataPath: dataFolder);

        var reminder = Assert.Single(LocalNotifications.Current.Scheduled);
        // The second start is on day 1 and the reminder is due seven days later, so 1 + 7 = 8 days
        // after FirstStart.
        Assert.Equal(FirstStart.AddDays(8), reminder.DueUtc);
        Assert.Equal(2, reminder.Identifier);
        Assert.Equal(("notification", "notification"), (reminder.SmallIcon, reminder.LargeIcon));
        Assert.Contains("push_body_gogame", reminder.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, true, "Internet is available! ;)")]
    [InlineData(true, false, "No Internet :(")]
    public void OnALocalNetworkTheAnswerIsWhetherTheHostAnsweredWithinTwoSeconds(bool onLocalNetwork, bool listening, string logged)
    {
        // Port 0 lets the system pick a free port, which is read back once the listener runs.
        // Stopping the listener afterwards leaves a port number where nothing answers.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        if (!listening)
        {
            listener.Stop();
        }

        Reachability.Probe = () => onLocalNetwork ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        PlatformSettings.Current.Set(nameof(PlatformSettings.ReachabilityHost), "127.0.0.1");
        PlatformSettings.Current.Set(nameof(PlatformSettings.ReachabilityPort), port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var checker = new GameObject("Checker").AddComponent<InternetChecker>();
        host.Step();
        var answers = new List<bool>();

        checker.Check(answers.Add);
        // Gives the loopback connection real time to complete before the frames that should notice
        // it.
        Thread.Sleep(300);
        host.RunFor(InternetChecker.waitingTime - 0.1f);
        // A success is reported before the limit, a failure not yet. The next 0.2 seconds go past
        // waitingTime, and only then is "no" due.
        Assert.Equal(listening ? [true] : [], answers);
        host.RunFor(0.2f);

        Assert.Equal([listening], answers);
        Assert.Contains(logged, host.LogMessages);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.NotReachable)]
    public void WithoutALocalNetworkTheAnswerIsNoAtOnce(NetworkReachability reachability)
    {
        Reachability.Probe = () => reachability;
        var checker = new GameObject("Checker").AddComponent<InternetChecker>();
        var answers = new List<bool>();

        // No frame is run after this call, so the answer must arrive inside Check itself.
        checker.Check(answers.Add);

        Assert.Equal([false], answers);
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private void Start(DateTime now)
    {
        // The clock is fixed before the controller exists, so the reminder it schedules is dated
        // from the given time.
        LocalNotifications.Current = new LocalNotifications(dataFolder, () => now);
        LoadingScene.InitDataBase();
        new GameObject("Main").AddComponent<GameController>();
        host.Step();
        Assert.Single(LocalNotificationController.Pending);
    }
}
