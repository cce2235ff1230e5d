using Orvane.UI;

/// <summary>The result page of two players on one device: both scores and which player won; a tie goes to the second.</summary>
public class VictoryPvpPage : VictoryPage
{
    public const string MessageKey = "victory";

    public Text? _score;

    public Text? _message;

    public override void OnOpenStart(ViewParam param)
    {
        var players = Pigmora2.GameController.Players;
        _score?.SetValue(VersusScore.Text, true);
        var winner = players[0].scores > players[1].scores ? "1" : "2";
        _message?.SetValue(LocalizationText.GetText(MessageKey).Replace("@", winner, StringComparison.Ordinal), true);
        base.OnOpenStart(param);
    }

    public override void BackPressed() => VersusScore.BackToMenu();
}
