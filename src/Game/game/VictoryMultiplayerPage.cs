/*
 * Turns the reason handed over in the page's parameters into an analytics event and a message,
 * both set before the base opening runs. Leaving goes through the way back that VersusScore
 * provides.
 */
using Orvane.UI;

/// <summary>The victory page of an online duel: the scores, or why the other side is gone.</summary>
public class VictoryMultiplayerPage : VictoryPage
{
    public const string ReasonParameter = "ReasonParameter";
    public const string DisconnectedKey = "enemyDisconnected";
    public const string EnemyTimeKey = "enemyTime";

    public Text? _message;

    public override void OnOpenStart(ViewParam param)
    {
        // A page opened without a reason counts as a game played to its end, so it shows the
        // scores, such as "12/9".
        var reason = param.GetValueOrDefault(ReasonParameter, Reason.GameOver);
        MyAnalitics.VictoryMultiplayer(reason);
        _message?.SetValue(MessageFor(reason), true);
        base.OnOpenStart(param);
    }

    public override void BackPressed() => VersusScore.BackToMenu();

    private static string MessageFor(Reason reason)
    {
        switch (reason)
        {
            case Reason.GameOver:
                return VersusScore.Text;
            case Reason.Disconnect:
                return LocalizationText.GetText(DisconnectedKey);
            case Reason.TimeLeft:
                return LocalizationText.GetText(EnemyTimeKey);
            default:
                // An unknown reason is logged, yet the player still gets a message.
                Debug.LogError(DebugExtensions.OutOfRange("SetText", reason));
                return LocalizationText.GetText(DisconnectedKey);
        }
    }
}
