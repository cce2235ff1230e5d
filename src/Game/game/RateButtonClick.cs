/// <summary>A button that opens the game's page in the application store, wherever it is placed.</summary>
public class RateButtonClick : ButtonClick
{
    public override void Click()
    {
        GameSound.PositiveClick();
        Sharing.SocialManager.OpenAppLink();
    }
}
