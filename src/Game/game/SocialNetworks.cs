using Engine.Rendering;
using Platform.Browser;
using Platform.Sharing;

/// <summary>Posts a line about the game with a short link and a picture; on the desktop the post is written into the data folder.</summary>
public class SocialNetworks : Behaviour
{
    public const string Title = "Pigmora";

    public const string Tags = " #android #ios #amazon #tvOS #Pigmora";

    public static SocialNetworks? instance
    {
        get => Runtime.Current.Service<Holder>().Instance;
        private set => Runtime.Current.Service<Holder>().Instance = value;
    }

    public Texture2D? tex;

    /// <summary>The short link to the game; a setting of the web addresses unless a scene gives its own.</summary>
    public string? _app;

    public string Info => LocalizationText.GetText("posting") + " " + (_app ?? WebAddresses.Current.SharedLink) + Tags;

    /// <summary>The path of the written post, or null when it could not be written.</summary>
    public string? PostTwitter()
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.UniversalPost);
        return ShareSheet.Share(Title, Info, tex);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private sealed class Holder
    {
        public SocialNetworks? Instance;
    }
}
