using Orvane.UI;

/// <summary>The restart button of a result page: the same level in the same mode again, on a new board.</summary>
public class RestartButtonClick : ButtonClick
{
    public GamePage.GameMode _mode;

    public override void Click()
    {
        GameSound.PositiveClick();
        AdManager.UpdateInterstitial(GamePage.GetMode);
        if (GamePage.GetMode == GamePage.GameMode.Daily && !SpendDailyAttempt())
        {
            return;
        }

        var parameters = GamePage.Param ?? new ViewParam();
        if (!parameters.ContainsKey(GamePage.OpenFromPostGamePage))
        {
            parameters.Add(GamePage.OpenFromPostGamePage, true);
        }

        PageManager.Open<GamePage>(parameters);
    }

    // A daily game needs an attempt to go again; with none left the player goes to the daily page.
    private static bool SpendDailyAttempt()
    {
        if (DailyController.CountAttempts <= 0)
        {
            PageManager.Open<DailyPage>(null);
            return false;
        }

        DailyController.MinusAttemps();
        return true;
    }
}
