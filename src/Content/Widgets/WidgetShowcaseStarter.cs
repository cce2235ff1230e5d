using Content.Framework;
using Orvane.UI;

namespace Content.Widgets;

/// <summary>Brings up the interface cameras, the input manager and the touch manager, then lays the widgets out.</summary>
public sealed class WidgetShowcaseStarter : Behaviour
{
    protected override void Start()
    {
        SceneManager.LoadScene(InterfaceCameras.SceneName, LoadSceneMode.Additive);
        InputManager.Init();
        UI.Core.GUI.TouchManager.Init();
        new WidgetShowcaseBuilder().Build();
    }
}
