using Orvane.UI;

/// <summary>
/// Opens the game's pages by their type name, for the flow that leads to pages of later screens:
/// a page that is not registered is logged and nothing opens.
/// </summary>
public static class GamePages
{
    /// <summary>True when the page is registered and its opening was asked for.</summary>
    public static bool Open(string pageName, ViewParam? parameters)
    {
        if (Find(pageName) is not { } pageType)
        {
            Debug.LogError($"[Page] The page \"{pageName}\" is not registered; nothing opens.");
            return false;
        }

        PageManager.Open(pageType, parameters);
        return true;
    }

    /// <summary>The page exists and counts as open.</summary>
    public static bool IsOpen(string pageName)
        => Find(pageName) is { } pageType && BasePage.GetPage(pageType) is { State: ViewState.Open };

    private static Type? Find(string pageName) => BasePage.TypePath.Keys.FirstOrDefault(pageType => pageType.Name == pageName);
}
