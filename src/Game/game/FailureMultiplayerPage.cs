/*
 * Picks the message from the reason passed in the opening parameters, reports that reason to
 * analytics, and leaves the rest to the base page.
 */
using Orvane.UI;

/// <summary>The failure page of an online duel: the scores, or that the player ran out of time.</summary>
public class FailureMultiplayerPage : FailurePage
{
    public const string ReasonParameter = "ReasonParameter";
    public const string MyTimeKey = "youTime";

    public override void OnOpenStart(ViewParam param)
    {
        // An opener that passes no reason gets GameOver, and so the scores.
        var reason = param.GetValueOrDefault(ReasonParameter, Reason.GameOver);
        MyAnalitics.FailureMultiplayer(reason);
        _message?.SetValue(MessageFor(reason), true);
        base.OnOpenStart(param);
    }

    public override void BackPressed() => VersusScore.BackToMenu();

    private static string MessageFor(Reason reason)
    {
        switch (reason)
        {
            case Reason.TimeLeft:
                return LocalizationText.GetText(MyTimeKey);
            case Reason.GameOver:
                return VersusScore.Text;
            default:
                // An unlisted reason is logged and still shows the scores, so the message is
                // filled.
                Debug.LogError(DebugExtensions.OutOfRange(nameof(OnOpenStart), reason));
                return VersusScore.Text;
        }
    }
}
