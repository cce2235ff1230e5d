/*
 * Fills the daily result's two labels as the page starts to open, and leads back to the daily
 * page. The back button and BackPressed share one path, so both open the same page with the same
 * sound.
 */
using System.Globalization;
using Orvane.UI;

/// <summary>The result of a won daily level: the steps it took and today's record in steps.</summary>
public class VictoryDailyPage : VictoryPage
{
    public Text? _steps;

    public Text? _record;

    public Button? _backButton;

    public override void OnCreate()
    {
        base.OnCreate();
        if (_backButton is not null)
        {
            _backButton.Click += BackPressed;
        }
    }

    public override void OnOpenStart(ViewParam param)
    {
        // The stored record takes the place of "@" in the localized line; without a label the text
        // is not even built.
        _record?.SetValue(LocalizationText.GetText("highscore").Replace("@", DataBase.GetString(DailyController.TodayHighscoreKey), StringComparison.Ordinal), true);
        _steps?.SetValue(string.Format(CultureInfo.InvariantCulture, "{0} {1}", LocalizationText.GetText(VictoryAdventurePage.StepsKey), Pigmora2.GameController.CurrentPlayer.stepsMade), true);
        base.OnOpenStart(param);
    }

    public override void BackPressed()
    {
        PageManager.Open<DailyPage>(null);
        GameSound.PositiveClick();
    }
}
