/*
 * Checks that static state does not leak from one HeadlessHost to the next. The first run attaches
 * listeners and changes settings, then its host is disposed and a new one built. The events are
 * then triggered again and the defaults read back.
 */
using Engine;
using Engine.Hosting;
using Services.Analytics;

namespace Game.Tests.Flow;

public sealed class RunStateTests : IDisposable
{
    private HeadlessHost host = new();

    [Fact]
    public void ASecondRunSeesNoListenerOrSettingOfTheFirst()
    {
        var heard = new List<string>();
        global::GameController.Victory += reason => heard.Add("victory");
        global::GameController.Loose += reason => heard.Add("loss");
        NetworkGame.EnemyClick += colour => heard.Add("enemy");
        NetworkGame.MyPlayerNumber = 1;
        GamePage.GetMode = GamePage.GameMode.Adventure;
        AnalyticsController.Providers.Add(new AnalyticsRecorder());
        host.Dispose();
        host = new HeadlessHost();

        // A listener that outlived the first host would add a word to heard here.
        global::GameController.InvokeVictory(Reason.TimeLeft);
        global::GameController.InvokeLose(Reason.Disconnect);
        new GameObject("duel").AddComponent<NetworkGame>().Receive("step:0,3");

        Assert.Empty(heard);
        Assert.Equal(0, NetworkGame.MyPlayerNumber);
        Assert.Equal(GamePage.GameMode.Tutorial, GamePage.GetMode);
        Assert.Empty(AnalyticsController.Providers);
    }

    public void Dispose() => host.Dispose();
}
