using Orvane.UI;

/// <summary>The restart button of a result page: the same level in the same mode again, on a new board.</summary>
public class RestartButtonClick : ButtonClick
{
    public GamePage.GameMode _mode;

    public override void Click()
    {
        GameSound.PositiveClick();
        AdManager.UpdateInterstitial(GamePage.GetMode);
        var parameters = GamePage.Param ?? new ViewParam();
        if (!parameters.ContainsKey(GamePage.OpenFromPostGamePage))
        {
            parameters.Add(GamePage.OpenFromPostGamePage, true);
        }

        PageManager.Open<GamePage>(parameters);
    }
}
