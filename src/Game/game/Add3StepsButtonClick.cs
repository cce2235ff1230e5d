using System.Globalization;
using Orvane.UI;

/// <summary>
/// The failure page's offer to go on with the lost board with three more steps for coins. The
/// coins are taken only once the game page has taken the board back: a refused reopen costs nothing.
/// </summary>
public class Add3StepsButtonClick : ButtonClick
{
    public const int ExtraSteps = 3;

    public int _price = 500;

    public override void Click()
    {
        GameSound.PositiveClick();
        if (Shop.Gold < _price || !ReopenBoard())
        {
            return;
        }

        MyAnalitics.Send("Purchase", "Steps", string.Format(CultureInfo.InvariantCulture, "3Steps_level_{0}", Pigmora2.GameController.Level.levelNumber), 1);
        Shop.SpendCoins(_price);
        Pigmora2.GameController.ContinueWithSteps(ExtraSteps);
    }

    private static bool ReopenBoard()
    {
        if (BasePage.TopPage is GamePage)
        {
            return false;
        }

        GamePage.IsRestartFromDonate = true;
        PageManager.Open<GamePage>(GamePage.Param);
        if (BasePage.TopPage is GamePage)
        {
            return true;
        }

        GamePage.IsRestartFromDonate = false;
        return false;
    }
}
