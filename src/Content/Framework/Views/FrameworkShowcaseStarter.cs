using Orvane;
using Orvane.UI;

namespace Content.Framework.Views;

/// <summary>Brings up what the showcase needs (cameras, blocker, input), loads its two views and shows the page.</summary>
public sealed class FrameworkShowcaseStarter : Behaviour
{
    protected override void Start()
    {
        SceneManager.LoadScene(InterfaceCameras.SceneName, LoadSceneMode.Additive);
        Recycler.Initialize();
        InputManager.Init();
        BasePage.TypePath[typeof(ShowcasePage)] = "UI/Page/" + nameof(ShowcasePage);
        BasePopup.TypePath[typeof(ShowcasePopup)] = "UI/Popup/" + nameof(ShowcasePopup);
        DelayedCall.Instance.StartRoutine(LoadAndShow());
    }

    private static IEnumerator LoadAndShow()
    {
        yield return PageManager.LoadAll();
        yield return PopupManager.LoadAll();
        PageManager.Open<ShowcasePage>(null);
    }
}
