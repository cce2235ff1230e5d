using Platform.Browser;

namespace Sharing;

/// <summary>Links that take the player out of the game.</summary>
public static class SocialManager
{
    /// <summary>Opens the game's page in the application store; the address is a setting of the data folder.</summary>
    public static void OpenAppLink() => WebBrowser.Open(WebAddresses.Current.Store);
}
