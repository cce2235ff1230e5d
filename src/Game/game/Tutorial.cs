using Core.Controllers.Palette;
using Engine.Tweening;
using Orvane;
using Pigmora2;
using Pigmora2.Core.Levels;
using Pigmora2.Core.Mechanics.Controllers.Step;
using RemoteConfig;
using Tutorials;

/// <summary>
/// The scripted tutorial level: seven palette presses in a fixed order, each with only its colour's
/// button enabled and the finger tapping over it; then the palette and the board leave and the
/// tutorial's end event sends the player on to the first level.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public const float FingerMoveDuration = 0.4f;
    public const float Delay = 0.35f;
    public const float FirstPromptDelay = 0.7f;
    public const float EndDelay = 1f;
    public const float WindowUpY = 5.23f;
    public const float WindowUpSeconds = 1f;
    public const float WindowDownY = -6f;
    public const float WindowDownSeconds = 3f;

    public static readonly Vector2 FingerStartOffset = new(0.08f, -0.6f);
    public static readonly Vector2 FingerFinishOffset = new(0.08f, -0.8f);

    /// <summary>Where the finger waits before its first glide: below the visible screen.</summary>
    public static readonly Vector3 FingerEntry = new(0f, -10f, 0f);

    /// <summary>The palette of the tutorial level, left to right.</summary>
    public static readonly ColorType[] RowOrder = [ColorType.Yellow, ColorType.Blue, ColorType.Violet, ColorType.Green, ColorType.Orange, ColorType.Red];

    /// <summary>The seven presses and the prompt shown before each; the first keeps the opening prompt.</summary>
    public static readonly (ColorType Colour, string? Prompt)[] Chain =
    [
        (ColorType.Blue, null),
        (ColorType.Red, "clickred"),
        (ColorType.Yellow, "clickyellow"),
        (ColorType.Violet, "clickviolet"),
        (ColorType.Blue, "clickblue2"),
        (ColorType.Green, "clickgreen1"),
        (ColorType.Yellow, "clickyellow2"),
    ];

    public const string OpeningPrompt = "taptoplay";

    public GameButtonManager? _buttonManager;

    public static Tutorial? Instance
    {
        get
        {
            var shared = Shared;
            if (!EngineObject.Exists(shared.Instance))
            {
                shared.Instance = EngineObject.FindObjectOfType<Tutorial>(includeInactive: true);
                shared.Gui = GUIController.instance;
            }

            return shared.Instance;
        }
    }

    public static event Action End
    {
        add => Shared.End += value;
        remove => Shared.End -= value;
    }

    /// <summary>The press the chain waits for, 0 to 6; 7 once the chain is through.</summary>
    public int Press { get; private set; }

    private static TutorialState Shared => Runtime.Current.Service<TutorialState>();

    private static GUIController? Gui => Shared.Gui ?? GUIController.instance;

    /// <summary>Starts the chain on the tutorial page's palette.</summary>
    public void FirstTutorial()
    {
        Press = 0;
        if (_buttonManager is { } row)
        {
            row.Create(1, RowOrder.Length, RowOrder);
            row.EnableButtonInteractivity(false);
            row.Show(null);
        }

        var gui = Gui;
        if (gui is not null)
        {
            gui.tutorialFlag = RemoteConfigManager.ShowTutorialText.Value;
            if (gui.finger is { } finger)
            {
                finger.Transform.Position = FingerEntry;
            }

            if (gui.tutorialFlag)
            {
                ShowPrompt(OpeningPrompt);
            }
        }

        DelayedCall.Run(FirstPromptDelay, FirstPrompt);
    }

    /// <summary>Enables and points at the first button of the colour, and runs <paramref name="afterPress"/> once it was pressed.</summary>
    public void Move(ColorType colour, Action afterPress)
    {
        var target = FindButton(colour);
        if (_buttonManager is { } row)
        {
            for (var i = 0; i < row.Count; i++)
            {
                row.Item(i).Interactivity = row.Item(i) == target;
            }
        }

        if (target is not null)
        {
            void Pressed(PaletteButton pressed)
            {
                pressed.PerformClicked -= Pressed;
                _buttonManager?.EnableButtonInteractivity(false);
                afterPress();
            }

            target.PerformClicked += Pressed;
        }

        var at = target is null ? Vector2.Zero : new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        Gui?.finger?.MoveToAndFinger(at + FingerStartOffset, at + FingerFinishOffset, 0f, 0f, FingerMoveDuration);
    }

    private void FirstPrompt()
    {
        if (Gui is { tutorialFlag: true } gui)
        {
            gui._tutorialStep = 0;
            gui.tutWindow?.Transform.LocalMoveYTo(WindowUpY, WindowUpSeconds);
        }

        Prompt(0);
    }

    private void Prompt(int press)
    {
        Press = press;
        var (colour, text) = Chain[press];
        if (text is not null && Gui is { tutorialFlag: true })
        {
            ShowPrompt(text);
        }

        Move(colour, press < Chain.Length - 1 ? () => AfterPress(press) : Finish);
    }

    private void AfterPress(int press)
    {
        Press = press + 1;
        CountStep();
        DelayedCall.Run(Delay, () => Prompt(press + 1));
    }

    private void Finish()
    {
        Press = Chain.Length;
        StartRoutine(LeaveOnceCaptured());
    }

    // The last capture plays out first, so the player sees the board take the one colour before it goes.
    private IEnumerator LeaveOnceCaptured()
    {
        while (StepController.IsExecutingStep)
        {
            yield return null;
        }

        Leave();
    }

    private void Leave()
    {
        var gui = Gui;
        gui?.finger?.HideFinder();
        if (gui is { tutorialFlag: true })
        {
            gui.tutWindow?.Transform.LocalMoveYTo(WindowDownY, WindowDownSeconds);
            CountStep();
            TutorialAnalyticsController.Step(TutorialStep.LevelComplete, 0);
        }

        _buttonManager?.Hide(null);
        var leaving = UIGame.Instance is { } board ? board.MoveOutSubLevel(true) : null;
        DelayedCall.Run(EndDelay, () =>
        {
            // The board's slide and release end together with this wait; the release must come
            // before the next level is built on the same renderer.
            if (leaving is null)
            {
                LevelController.ExitFromLevel();
            }
            else if (LevelRenderer.Instance?.pixelsParent is { } cells)
            {
                Tween.Kill(cells, complete: true);
            }

            Shared.End?.Invoke();
        });
    }

    private static void CountStep()
    {
        if (Gui is { tutorialFlag: true } gui)
        {
            TutorialAnalyticsController.Step(TutorialStep.LevelSteps, gui._tutorialStep);
            gui._tutorialStep++;
        }
    }

    private static void ShowPrompt(string key) => GUIController.TutorialLabel?.SetValue(LocalizationText.GetText(key), true);

    private PaletteButton? FindButton(ColorType colour)
    {
        if (_buttonManager is not { } row)
        {
            return null;
        }

        for (var i = 0; i < row.Count; i++)
        {
            if (row.Item(i).Id == (int)colour)
            {
                return row.Item(i);
            }
        }

        return null;
    }

    private sealed class TutorialState
    {
        public Tutorial? Instance { get; set; }

        public GUIController? Gui { get; set; }

        public Action? End { get; set; }
    }
}
