using Localization;

/// <summary>A language button of the settings page: it switches the game to its language.</summary>
public class LanguageButtonClick : ButtonClick
{
    public LanguageType _language = LanguageType.English;

    public override void Click()
    {
        GameSound.PositiveClick();
        LocalizationManager.SetLanguage(_language);
    }
}
