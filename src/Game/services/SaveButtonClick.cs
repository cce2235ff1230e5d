/// <summary>The save button: it opens the saved-games screen.</summary>
public class SaveButtonClick : SignInTintedButtonClick
{
    public override void Click()
    {
        GameSound.PositiveClick();
        Saver.ShowSavedGamesUi();
    }
}
