using Platform.Browser;

namespace Sharing;

/// <summary>The links that send the player out of the game.</summary>
public static class SocialManager
{
    /// <summary>Opens the game's page in the application store, at the address the settings give.</summary>
    public static void OpenAppLink() => WebBrowser.Open(WebAddresses.Current.Store);
}
