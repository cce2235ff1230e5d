using Orvane.UI;

/// <summary>The base of every victory page: the win sound and the victory screen's analytics as it opens.</summary>
public class VictoryPage : PostGamePage
{
    public override void OnOpenStart(ViewParam param)
    {
        GameSound.Win();
        MyAnalitics.VictoryPage(Pigmora2.GameController.Level.levelMode);
        base.OnOpenStart(param);
    }
}
