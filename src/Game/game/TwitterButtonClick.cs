/// <summary>The share button: a positive click, then the post.</summary>
public class TwitterButtonClick : ButtonClick
{
    public override void Click()
    {
        GameSound.PositiveClick();
        SocialNetworks.instance?.PostTwitter();
    }
}
