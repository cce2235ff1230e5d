using Orvane.UI;

/// <summary>The victory page of a game against the computer: both scores and the win.</summary>
public class VictoryPvePage : VictoryPage
{
    public const string MessageKey = "youwin";

    public Text? _score;

    public Text? _message;

    public override void OnOpenStart(ViewParam param)
    {
        _score?.SetValue(VersusScore.Text, true);
        _message?.SetValue(LocalizationText.GetText(MessageKey), true);
        base.OnOpenStart(param);
    }

    public override void BackPressed() => VersusScore.BackToMenu();
}
