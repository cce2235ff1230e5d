/*
 * Builds the level menu once in OnCreate and afterwards only refreshes it. A tap on a tab moves
 * the list, and the list's Showed event selects the tab, so swipes and taps keep the tabs in step
 * by one route. LevelChanged is heard from Awake until OnDestroy, not just while the page is open;
 * it updates the buttons and locks and moves the remembered panel, which the next opening shows
 * unless its parameters name another.
 */
using Orvane.ObjectPool;
using Orvane.UI;

/// <summary>
/// The campaign as seven swipeable panels of 25 levels, a row of panel tabs and the star and task
/// counters; it opens on the panel of the next level to play, or on the panel asked for.
/// </summary>
public sealed class SelectLevelPage : TweenPage
{
    public const string ListViewNumber = "ListViewNumber";
    public const float TabStep = 0.5f;
    public const float TabStart = -1.5f;

    /// <summary>
    /// Indexed by panel number; a slot stays null when the pool had no panel to give, hence the
    /// null checks in the loops.
    /// </summary>
    private readonly Panel?[] _panels = new Panel?[AdventureLevelController.PanelsCount];
    private Type? _nextViewType;
    private int _currentPanelIndex;

    public SelectiveListView? ListView { get; set; }

    public Transform? ToggleContainer { get; set; }

    public IReadOnlyList<Panel?> Panels => _panels;

    public int CurrentPanelIndex => _currentPanelIndex;

    public override Vector2 CenterOpenPosition => new(0f, -ScreenSize.Y);

    /// <summary>
    /// Leaves upwards when a game follows and downwards for other pages, or when nothing follows.
    /// It depends on _nextViewType, which PlayAnimationClose sets.
    /// </summary>
    public override Vector2 CenterClosePosition => new(0f, _nextViewType?.Name == nameof(GamePage) ? ScreenSize.Y : -ScreenSize.Y);

    public override float DurationClose => DurationOpen;

    protected override void Awake()
    {
        base.Awake();
        AdventureLevelController.LevelChanged += UpdateLevel;
    }

    protected override void OnDestroy()
    {
        AdventureLevelController.LevelChanged -= UpdateLevel;
        base.OnDestroy();
    }

    public override void OnCreate()
    {
        base.OnCreate();
        // Subscribed before the panels are added, so no showing of the list goes by without its
        // tab being selected.
        ListView!.Showed += index => ToggleButton.Select(ToggleButtonGroup.SelectLevel, index);
        for (var i = 0; i < AdventureLevelController.PanelsCount; i++)
        {
            AddTab(i);
            AddPanel(i);
        }

        // The next level to play decides the panel: with 25 levels finished it is level 26, the
        // first on the second panel.
        _currentPanelIndex = PanelOf(AdventureLevelController.LastFinishedLevel + 1);
    }

    public override void OnOpenStart(ViewParam param)
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.Levels);
        GameSound.MenuMusic();
        foreach (var panel in _panels)
        {
            // UpdateLevel does not rewrite the texts of locks that stay closed, so they are
            // brought up to date at each opening.
            panel?.UpdateLockerTexts();
        }

        // A panel asked for counts for this opening only; _currentPanelIndex is left alone.
        ListView!.Set(param.GetValueOrDefault(ListViewNumber, _currentPanelIndex), Orvane.UI.ListView.AnchorPosition.Center);
        AdNetworkController.ShowBanner();
        base.OnOpenStart(param);
    }

    public override void PlayAnimationClose(View? next)
    {
        // Set before the base call, so that CenterClosePosition already answers for the new target
        // while the base class starts the animation.
        _nextViewType = next?.GetType();
        base.PlayAnimationClose(next);
    }

    public override void BackButtonClick()
    {
        PageManager.Open<MainPage>(null);
        base.BackButtonClick();
    }

    public override void BackPressed()
    {
        PageManager.Open<MainPage>(null);
        GameSound.NegativeClick();
    }

    // Past the last level there is no further panel: the page stays on the last one.
    private static int PanelOf(int level) => AdventureLevelController.GetPanelNumber(level);

    private void UpdateLevel(int level)
    {
        foreach (var panel in _panels)
        {
            // Only the panel that holds the level changes a button, but each is asked to unlock,
            // since progress on one panel can open another.
            panel?.UpdateLevel(level);
            panel?.TryUnlock();
        }

        _currentPanelIndex = PanelOf(level);
    }

    private void AddTab(int index)
    {
        if (Pool.Button.Get<ToggleButton>(ButtonType.Toggle, ToggleContainer) is not { } tab)
        {
            return;
        }

        tab.Group = ToggleButtonGroup.SelectLevel;
        // Tabs run from -1.5 for index 0 through 0 for index 3 to 1.5 for index 6, so seven of
        // them are centred on the container.
        tab.Transform.LocalPosition = new Vector3((index * TabStep) + TabStart, 0f, 0f);
        tab.Click += () =>
        {
            ListView!.Show(index, Orvane.UI.ListView.AnchorPosition.Center);
            GameSound.PositiveClick();
        };
    }

    private void AddPanel(int index)
    {
        if (Pool.Button.Get<Panel>(ButtonType.Panel, null) is not { } panel)
        {
            return;
        }

        // Init comes before Add, so the list receives a finished panel. ListElement is set in the
        // panel's Awake, which must have run by now.
        panel.Init(index);
        _panels[index] = panel;
        ListView!.Add(panel.ListElement!);
    }
}
