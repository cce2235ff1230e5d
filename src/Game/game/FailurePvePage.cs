using Orvane.UI;

/// <summary>The failure page of a game against the computer: both scores.</summary>
public class FailurePvePage : FailurePage
{
    public override void OnOpenStart(ViewParam param)
    {
        _message?.SetValue(VersusScore.Text, true);
        base.OnOpenStart(param);
    }

    public override void BackPressed() => VersusScore.BackToMenu();
}
