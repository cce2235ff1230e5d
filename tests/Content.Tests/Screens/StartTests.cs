using Engine;
using Engine.Scenes;
using Orvane.UI;
using Storage;
using UI;

namespace Content.Tests.Screens;

/// <summary>A first start to the menu and the starts after it, driven through the real scenes and views.</summary>
public sealed class StartTests : IDisposable
{
    private readonly StartWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFirstStartAsksForConsentAndOpensTheMenuOnlyAfterItAndTheMainScene()
    {
        var consent = world.WaitForConsent();
        world.Host.RunFor(2f);
        Assert.Null(StartWorld.Menu?.State is ViewState.Open ? StartWorld.Menu : null);
        Assert.Equal(["InitDataBase", "LoadCameras", "LoadUi", "ShowPolicy"], LoadingScene.StagesRun);

        world.Tap(consent.AcceptButton!.Transform, LayerManager.Popup);
        var menu = world.WaitForMenu();

        Assert.Equal(["InitDataBase", "LoadCameras", "LoadUi", "ShowPolicy", "EndLoad", "MainPage"], LoadingScene.StagesRun);
        Assert.Null(SceneManager.GetSceneByName(LoadingScene.SceneName));
        Assert.NotNull(SceneManager.GetSceneByName(LoadingScene.MainSceneName));
        Assert.False(consent.IsShown);
        Assert.InRange(LocalStorage.LastPolicyShowTime, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
        Assert.NotNull(menu.TutorialHand);
    }
}
