using Engine.Tweening;
using Orvane.Extensions.Engine;
using Orvane.ObjectPool;
using Orvane.UI;
using Storage;
using Tutorials;
using UI;

/// <summary>
/// The menu the game opens on after loading and the root of every road: the story button leads to
/// the level select (on the very first launch straight into level 1, behind a pointing hand), the
/// others to the daily challenge, the multiplayer menu and the settings; the exit button and the
/// back key quit.
/// </summary>
public sealed class MainPage : TweenPage, IMainPage, ISystemPage
{
    public const float HandStartDrop = 1.5f;
    public const float HandFinishDrop = 1.0f;
    public const float HandStrokeSeconds = 0.5f;

    private Type? _backViewType;
    private Type? _nextViewType;
    private TutorialHand? _tutorialHand;
    private Blocker? _tutorialBlocker;
    private int _storyButtonLayer;

    public Button? StoryButton { get; set; }

    public Button? DailyButton { get; set; }

    public Button? MultiplayerButton { get; set; }

    public Button? SettingButton { get; set; }

    public MainMenuAnimator Animator { get; } = new();

    /// <summary>The first-launch hand while it points at the story button.</summary>
    public TutorialHand? TutorialHand => _tutorialHand;

    public Vector2 UpPosition => new(0f, ScreenSize.Y);

    public override Vector2 CenterOpenPosition => _backViewType is null || _backViewType.Name == "LoadingPage" ? UpPosition : base.CenterOpenPosition;

    public override Vector2 CenterClosePosition => _nextViewType?.Name == "SelectLevelPage" ? UpPosition : base.CenterClosePosition;

    public override Tweener CenterOpenAnimation() => base.CenterOpenAnimation().SetEase(Ease.OutBack);

    public override void ButtonsSetting()
    {
        StoryButton!.Click += PlayButtonClick;
        DailyButton!.Click += () => OpenOther("DailyPage");
        MultiplayerButton!.Click += () => OpenOther("MultiplayerPage");
        SettingButton!.Click += () => OpenOther("SettingPage");
        _storyButtonLayer = StoryButton.GameObject.Layer;
        base.ButtonsSetting();
    }

    public override void OnOpenStart(ViewParam param)
    {
        GameSound.MenuMusic();
        MyAnalitics.SendScreen(MyAnalitics.Screen.MainMenu);
        if (LocalStorage.Adventure.IsFirstLaunch)
        {
            FirstLaunchBlocker();
        }

        AdNetworkController.HideBanner();
        base.OnOpenStart(param);
    }

    public override void OnOpenComplete()
    {
        if (LocalStorage.Adventure.IsFirstLaunch)
        {
            TutorialAnalyticsController.Step(TutorialStep.MainPage, 0);
            FirstLaunchHand();
        }
        else
        {
            Animator.Play();
        }

        base.OnOpenComplete();
    }

    public override void OnCloseComplete()
    {
        Animator.Stop();
        base.OnCloseComplete();
    }

    public override void PlayAnimationOpen(View? previous)
    {
        _backViewType = previous?.GetType();
        base.PlayAnimationOpen(previous);
    }

    public override void PlayAnimationClose(View? next)
    {
        _nextViewType = next?.GetType();
        base.PlayAnimationClose(next);
    }

    public override void BackPressed() => Quit();

    protected override void Update()
    {
        base.Update();
        QuitOnBackKey();
        Animator.Tick(Time.DeltaTime);
    }

    // Opening the menu empties the page stack, and the back manager routes the key only to a page of
    // a stack that is not empty: with nothing above it, the menu answers the key itself.
    private void QuitOnBackKey()
    {
        if (State == ViewState.Open && BackManager.IsEmpty && !BackManager.IsLocked && Input.GetKeyDown(KeyCode.Escape))
        {
            BackPressed();
        }
    }

    public override void BackButtonClick()
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.ExitGameByIcon);
        Quit();
    }

    private static void Quit()
    {
        GameSound.NegativeClick();
        Application.Quit();
    }

    private static void OpenOther(string pageName)
    {
        GameSound.PositiveClick();
        GamePages.Open(pageName, null);
    }

    private void PlayButtonClick()
    {
        GameSound.PositiveClick();
        if (!LocalStorage.Adventure.IsFirstLaunch)
        {
            GamePages.Open("SelectLevelPage", null);
            return;
        }

        AdventureLevelController.OpenLevel(1);
        ReleaseFirstLaunch();
    }

    // The story button was lifted above the blocker for the first launch; it goes back to its
    // page, or it would keep drawing over every popup for the rest of the run.
    private void ReleaseFirstLaunch()
    {
        _tutorialBlocker?.Hide();
        _tutorialBlocker = null;
        _tutorialHand?.Hide();
        _tutorialHand = null;
        StoryButton!.GameObject.SetLayer(_storyButtonLayer);
    }

    private void FirstLaunchBlocker()
    {
        _tutorialBlocker ??= Recycler.Get<Blocker>();
        _tutorialBlocker?.Show(LayerManager.Page);
    }

    private void FirstLaunchHand()
    {
        _tutorialHand ??= Pool.Get<TutorialHand>(StoryButton!.Transform.Parent);
        if (_tutorialHand is null)
        {
            Debug.LogError("[MainPage] The pointing hand is missing from the pool.");
            return;
        }

        var at = StoryButton!.Transform.LocalPosition;
        _tutorialHand.Finger(at - new Vector3(0f, HandStartDrop, 0f), at - new Vector3(0f, HandFinishDrop, 0f), 0f, 0f, HandStrokeSeconds);
        _tutorialHand.GameObject.SetLayer(LayerManager.Popup);
        StoryButton.GameObject.SetLayer(LayerManager.Popup);
    }
}
