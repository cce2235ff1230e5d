/*
 * Forwards page opening and loading to the static methods of BasePage, keeping no state and
 * returning its enumerators unchanged.
 */
namespace Orvane.UI;

/// <summary>The facade through which the game opens pages.</summary>
public static class PageManager
{
    public static void Open<T>(ViewParam? param) where T : BasePage => BasePage.Open<T>(param);

    /// <summary>
    /// For a page type known only at run time; unlike the generic overload, the compiler cannot
    /// check that it derives from BasePage.
    /// </summary>
    public static void Open(Type pageType, ViewParam? param) => BasePage.Open(pageType, param);

    public static void OpenLoadingPage(ViewParam? param) => BasePage.OpenLoadingPage(param);

    public static IEnumerator LoadAll() => BasePage.LoadAll(null);

    public static IEnumerator LoadAll(Action? completion) => BasePage.LoadAll(completion);

    public static IEnumerator Load<T>() where T : BasePage => BasePage.Load<T>(null);

    public static IEnumerator Load<T>(Action? completion) where T : BasePage => BasePage.Load<T>(completion);

    public static IEnumerator LoadLoadingPage() => BasePage.LoadLoadingPage();
}
