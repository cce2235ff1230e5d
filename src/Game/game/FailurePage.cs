using Orvane.UI;

/// <summary>The base of every failure page: its message and the failure screen's analytics as it opens.</summary>
public class FailurePage : PostGamePage
{
    public Text? _message;

    public override void OnOpenStart(ViewParam param)
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.Failure);
        base.OnOpenStart(param);
    }
}
