using Orvane.UI;

/// <summary>The page after the last campaign level: the game is complete, with a way to the store page and back to the levels.</summary>
public class FinalVictoryPage : VictoryPage
{
    public Button? _compliteButton;

    public override void OnCreate()
    {
        base.OnCreate();
        if (_compliteButton is not null)
        {
            _compliteButton.Click += CompliteButtonClick;
        }
    }

    public override void OnOpenStart(ViewParam param)
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.GameComplitedMenu);
        MyAnalitics.SendGameComplited();
        base.OnOpenStart(param);
    }

    public override void BackPressed()
    {
        PageManager.Open<SelectLevelPage>(null);
        GameSound.PositiveClick();
    }

    private static void CompliteButtonClick()
    {
        GameSound.PositiveClick();
        Sharing.SocialManager.OpenAppLink();
    }
}
