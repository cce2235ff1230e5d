using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Orvane.UI;
using Services.Analytics;
using Platform.Browser;
using UI;

namespace Content.Tests.Screens;

/// <summary>The game started headless from its first scene on a data folder that outlives restarts, with every analytics call recorded.</summary>
public sealed class StartWorld : IDisposable
{
    private readonly string dataFolder;
    private readonly bool ownsFolder;

    /// <param name="dataFolder">A folder of an earlier start to start again on; a fresh one when none.</param>
    /// <param name="beforeStart">Changes to the installed content before the first scene opens.</param>
    public StartWorld(string? dataFolder = null, Action? beforeStart = null, bool ownsFolder = false)
    {
        this.ownsFolder = ownsFolder || dataFolder is null;
        this.dataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "pigmora-screens-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(dataPath: this.dataFolder);
        GameContent.Install();
        WebBrowser.Starter = start =>
        {
            Opened.Add(start.ArgumentList.Single());
            return true;
        };
        beforeStart?.Invoke();
        SceneManager.LoadScene(LoadingScene.SceneName);
        AnalyticsController.Register(Analytics);
    }

    public HeadlessHost Host { get; }

    public string DataFolder => dataFolder;

    public Recorder Analytics { get; } = new();

    /// <summary>The web addresses the game asked the browser to open.</summary>
    public List<string> Opened { get; } = new();

    /// <summary>The funnel numbers reported, in order.</summary>
    public IEnumerable<string> Funnel => Analytics.Calls.Where(call => call.StartsWith("TutorialStep ", StringComparison.Ordinal));

    public static PrivacyPolicyView? Consent => EngineObject.FindObjectsOfType<PrivacyPolicyView>().FirstOrDefault(view => view.IsShown);

    public static MainPage? Menu => BasePage.GetPage<MainPage>();

    /// <summary>
    /// A player's later start: a first start accepts the consent and leaves the first launch, then
    /// <paramref name="setUp"/> changes what is stored, and the game starts again on the same folder.
    /// </summary>
    /// <param name="beforeStart">Changes to the installed content before the later start's first scene opens.</param>
    public static StartWorld Returning(Action setUp, Action? beforeStart = null)
    {
        var first = new StartWorld();
        first.Host.RunUntil(() => Consent is not null);
        UI.PrivacyPolicyController.Accept();
        Storage.LocalStorage.Adventure.IsFirstLaunch = false;
        setUp();
        first.Host.Step();
        first.Host.Dispose();
        return new StartWorld(first.DataFolder, beforeStart, ownsFolder: true);
    }

    /// <summary>From the menu of a later start, the story button and frames until the level select has settled.</summary>
    public SelectLevelPage OpenLevelSelect()
    {
        Tap(WaitForMenu().StoryButton!.Transform, LayerManager.Page);
        Assert.True(Host.RunUntil(() => BasePage.GetPage<SelectLevelPage>() is { State: ViewState.Open } page && !Engine.Tweening.Tween.IsTweening(page.Center!)), "The level select never opened.");
        return BasePage.GetPage<SelectLevelPage>()!;
    }

    /// <summary>Runs until the consent view has finished sliding in.</summary>
    public PrivacyPolicyView WaitForConsent()
    {
        Assert.True(Host.RunUntil(() => Consent is { } view && !Engine.Tweening.Tween.IsTweening(view.Container!)), "The consent never came up.");
        return Consent!;
    }

    /// <summary>Runs until the menu has opened and settled.</summary>
    public MainPage WaitForMenu()
    {
        Assert.True(Host.RunUntil(() => Menu is { State: ViewState.Open } menu && !Engine.Tweening.Tween.IsTweening(menu.Center!)), "The menu never opened.");
        return Menu!;
    }

    public void Tap(Transform target, int layer)
    {
        var camera = Camera.AllCameras.First(found => found.SeesLayer(layer));
        var screen = camera.WorldToScreenPoint(target.Position);
        Host.Click(new Vector2(screen.X, screen.Y));
        Host.Step(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>The funnel and custom events the game reports, one line each; the other calls are not the screens' concern.</summary>
    public sealed class Recorder : IAnalyticsProvider
    {
        public List<string> Calls { get; } = new();

        public void CustomEvent(string eventName, Dictionary<string, object> customEventParams)
            => Calls.Add(eventName + string.Concat(customEventParams.Select(pair => $" {pair.Key}={pair.Value}")));

        public void CustomEvent(string eventName) => Calls.Add(eventName);

        public void TutorialStep(int step) => Calls.Add($"TutorialStep {step}");

        public void Init() { }

        public void SessionStarted() { }

        public void SetScreen(string screen) { }

        public void SetUserId(string id) { }

        public void SetUserName(string name) { }

        public void SetUserPhoto(string photoUri) { }

        public void SetLevel(int level, Dictionary<string, int> reminingConsumables) { }

        public void SetUserGender(string gender) { }

        public void SetUserProperty(string property, object value) { }

        public void IncrementUserProperty(string property, object value) { }

        public void OnBeginLevel(CurrentLevelAnalytics levelInfo) { }

        public void OnComplitedLevel(CurrentLevelAnalytics levelInfo) { }

        public void OnFailureLevel(CurrentLevelAnalytics levelInfo) { }

        public void CurrencyAccrual(string currencyName, int amount, bool purchased) { }

        public void Increment(string eventName, int value) { }

        public void SessionStopped() { }
    }
}
