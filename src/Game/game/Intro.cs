/*
 * Plays one of four scripted introductions and then raises the event that belongs to it.
 * StartIntro stores the number and starts either the square script, chained mostly through caption
 * fades, or the common script of the other three shapes, chained through delayed steps. Both
 * finish in End; Skip stops what is pending, fades out what is visible and reaches End by a
 * shorter way. The current instance and the event subscribers are held in a runtime service, so
 * subscriptions do not depend on an Intro object existing.
 */
using Engine.Tweening;
using Orvane;
using Orvane.UI;
using Tutorials;

/// <summary>
/// The short scene before the first level of each cell shape: a figure of that shape appears and is
/// recoloured twice, with captions. Every delayed step is kept, so the skip button can stop the
/// script wherever it is; the end event is raised once, whether the scene ran out or was skipped.
/// </summary>
public sealed class Intro : Behaviour
{
    public const float CaptionFadeSeconds = 1.5f;
    public const float GroupLabelsOutSeconds = 0.3f;
    public const float SquareFigureDelay = 1.5f;
    public const float SquareRecolourDelay = 3f;
    public const float SquareReleaseDelay = 8f;
    public const float FirstRecolourDelay = 0.5f;
    public const float SecondRecolourDelay = 1f;
    public const float LabelsOutSeconds = 1f;
    public const float EndDelay = 1f;
    public const float ShapeLabelsOutSeconds = 0.1f;
    public const float ShapeStepDelay = 1f;
    public const float ShapeFirstColourDelay = 3f;
    public const float ShapeSecondColourDelay = 8f;
    public const float ShapeReleaseDelay = 12f;
    public const string ArgumentError = "ArgumentOutOfRangeException";

    /// <summary>Where a group waits while its introduction is not playing.</summary>
    public static readonly Vector3 GroupParking = new(20f, 0f, 0f);

    /// <summary>
    /// Indexed by introduction number minus two: 2 takes red then green, 4 takes blue then red.
    /// </summary>
    private static readonly (ColorType First, ColorType Second)[] ShapeColours =
    [
        (ColorType.Red, ColorType.Green),
        (ColorType.Green, ColorType.Red),
        (ColorType.Blue, ColorType.Red),
    ];

    /// <summary>
    /// Handles of the steps started by Later, which Skip stops and clears.
    /// </summary>
    private readonly List<Routine?> _pendingSteps = new();

    public Text? _label;

    public GameObject? _cubic;
    public GameObject? _circle;
    public GameObject? _hexagon;
    public GameObject? _rhomb;

    public Button? _button;

    /// <summary>
    /// Indexed by introduction number minus one, unlike the colours above.
    /// </summary>
    public IntroFigure?[] _introFigures = new IntroFigure?[4];

    private int _number;

    public static Intro? Instance
    {
        get => Shared.Instance;
        private set => Shared.Instance = value;
    }

    public static event Action CubicIntroEnd
    {
        add => Shared.CubicIntroEnd += value;
        remove => Shared.CubicIntroEnd -= value;
    }

    public static event Action Level6IntroEnd
    {
        add => Shared.Level6IntroEnd += value;
        remove => Shared.Level6IntroEnd -= value;
    }

    public static event Action Level11IntroEnd
    {
        add => Shared.Level11IntroEnd += value;
        remove => Shared.Level11IntroEnd -= value;
    }

    public static event Action Level16IntroEnd
    {
        add => Shared.Level16IntroEnd += value;
        remove => Shared.Level16IntroEnd -= value;
    }

    /// <summary>The introduction being played: 1 square, 2 circle, 3 hexagon, 4 rhombus.</summary>
    public int Number => _number;

    /// <summary>The delayed steps still waiting (entries already run or stopped stay until a skip empties the list).</summary>
    public int PendingSteps => _pendingSteps.Count(step => step is not null);

    private static IntroState Shared => Runtime.Current.Service<IntroState>();

    /// <summary>Plays introduction 1 to 4; any other number shows the scene with nothing playing.</summary>
    public void StartIntro(int number)
    {
        // Skip and End read this later to find the group, figure and event.
        _number = number;
        GameObject.SetActive(true);
        Transform.LocalPosition = Vector3.Zero;
        if (_button is not null)
        {
            // Skip leaves the button switched off, so each start has to switch it on again.
            _button.Interactively = true;
        }

        switch (number)
        {
            case 1:
                TutorialAnalyticsController.Step(TutorialStep.Welcome, 0);
                SquareScript();
                break;
            case >= 2 and <= 4:
                ShapeScript();
                break;
        }
    }

    protected override void Awake()
    {
        GameObject.SetActive(false);
        Instance = this;
        if (_button is not null)
        {
            _button.Click += Skip;
        }
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Click -= Skip;
        }

        // Another Intro may have registered itself since, and its registration must survive this
        // one's destruction.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private GameObject? Group(int number) => number switch
    {
        1 => _cubic,
        2 => _circle,
        3 => _hexagon,
        4 => _rhomb,
        _ => null,
    };

    private IntroFigure? Figure(int number) => number is >= 1 and <= 4 ? _introFigures[number - 1] : null;

    /// <summary>
    /// Two captions each fade in and out over 1.5 seconds a way, so the figure appears about 6
    /// seconds after the start.
    /// </summary>
    private void SquareScript()
    {
        Caption("welcome");
        FadeCaption(1f, CaptionFadeSeconds).OnComplete(() =>
        {
            // These labels vanish in 0.3 seconds, well before the group is moved into view 1.5
            // seconds later.
            FadeGroupLabels(_cubic, 0f, GroupLabelsOutSeconds);
            FadeCaption(0f, CaptionFadeSeconds).OnComplete(() =>
            {
                MoveGroupIn(_cubic);
                Caption("welcome2");
                FadeCaption(1f, CaptionFadeSeconds).OnComplete(() => FadeCaption(0f, CaptionFadeSeconds).OnComplete(ShowSquareFigure));
            });
        });
    }

    private void ShowSquareFigure()
    {
        Figure(1)?.Show();
        FadeGroupLabels(_cubic, 1f, CaptionFadeSeconds);
        // Counted from the figure's appearance, blue comes at 1.5 + 3 + 0.5 = 5 seconds, green at
        // 6 and the release at 1.5 + 8 = 9.5. The release has its own timer and does not wait for
        // the recolouring.
        Later(SquareFigureDelay, () =>
        {
            Later(SquareRecolourDelay, () => Later(FirstRecolourDelay, () =>
            {
                Figure(1)?.Set(ColorType.Blue);
                Later(SecondRecolourDelay, () => Figure(1)?.Set(ColorType.Green));
            }));
            Later(SquareReleaseDelay, ReleaseSquareFigure);
        });
    }

    private void ReleaseSquareFigure()
    {
        Figure(1)?.Release();
        FadeGroupLabels(_cubic, 0f, LabelsOutSeconds);
        Later(EndDelay, () =>
        {
            Caption("tutorial");
            FadeCaption(1f, CaptionFadeSeconds).OnComplete(() => FadeCaption(0f, CaptionFadeSeconds).OnComplete(End));
        });
    }

    /// <summary>
    /// Timed from the start: the group and figure appear at 1 second, the colours change at 5 and
    /// 10, the release is at 14 and End at 15.
    /// </summary>
    private void ShapeScript()
    {
        var number = _number;
        var group = Group(number);
        var figure = Figure(number);
        // Needs a number from 2 to 4, which the switch in StartIntro ensures.
        var (first, second) = ShapeColours[number - 2];
        FadeGroupLabels(group, 0f, ShapeLabelsOutSeconds);
        Later(ShapeStepDelay, () =>
        {
            MoveGroupIn(group);
            figure?.Show();
            FadeGroupLabels(group, 1f, LabelsOutSeconds);
            Later(ShapeStepDelay, () =>
            {
                Later(ShapeFirstColourDelay, () => figure?.Set(first));
                Later(ShapeSecondColourDelay, () => figure?.Set(second));
                Later(ShapeReleaseDelay, () =>
                {
                    figure?.Release();
                    FadeGroupLabels(group, 0f, LabelsOutSeconds);
                    Later(EndDelay, End);
                });
            });
        });
    }

    private void Skip()
    {
        if (_number is < 1 or > 4)
        {
            Debug.LogError(_number + ArgumentError);
            // Falling back to 1 gives the rest of the skip a valid figure and group, and makes End
            // raise the square's event.
            _number = 1;
        }

        if (_button is not null)
        {
            // Blocks a second click during the closing fade, which would otherwise lead to End
            // twice.
            _button.Interactively = false;
        }

        // Inner steps are only scheduled when their outer step runs, so stopping the waiting ones
        // cuts off the rest of the chain too.
        foreach (var step in _pendingSteps)
        {
            if (step is not null)
            {
                DelayedCall.Stop(step);
            }
        }

        _pendingSteps.Clear();
        Figure(_number)?.Release();
        var group = Group(_number);
        // The square script continues from caption fade completions, so its label tweens must be
        // killed as well, or an old one could carry the script on after the skip. The other
        // scripts advance only through Later.
        if (_number == 1)
        {
            StopFades(group);
        }

        FadeGroupLabels(group, 0f, LabelsOutSeconds);
        // End hides the whole scene, so it waits out this second, in which the group labels also
        // fade and the figure finishes shrinking.
        FadeCaption(0f, LabelsOutSeconds).OnComplete(End);
    }

    // The last row of every script: the scene goes, its group is parked and the road goes on.
    private void End()
    {
        // Hidden before the event is raised, so subscribers that start the next level run with
        // this scene already gone.
        GameObject.SetActive(false);
        var group = Group(_number);
        if (group is not null)
        {
            group.Transform.Position = GroupParking;
        }

        var shared = Shared;
        switch (_number)
        {
            case 2:
                shared.Level6IntroEnd?.Invoke();
                break;
            case 3:
                shared.Level11IntroEnd?.Invoke();
                break;
            case 4:
                shared.Level16IntroEnd?.Invoke();
                break;
            // Covers introduction 1 and any number without an event of its own.
            default:
                shared.CubicIntroEnd?.Invoke();
                TutorialAnalyticsController.Step(TutorialStep.Welcome, 1);
                break;
        }
    }

    /// <summary>
    /// Script delays go through here rather than directly to DelayedCall, because Skip can only
    /// stop handles found in the list.
    /// </summary>
    private void Later(float seconds, Action step)
    {
        var handle = DelayedCall.Run(seconds, step);
        var empty = _pendingSteps.IndexOf(null);
        if (empty >= 0)
        {
            _pendingSteps[empty] = handle;
        }
        else
        {
            _pendingSteps.Add(handle);
        }
    }

    private void Caption(string key)
    {
        _label?.SetValue(LocalizationText.GetText(key), true);
    }

    /// <summary>
    /// Without a label, a plain delay of the same length still completes, so the scripts chained on
    /// it keep their timing.
    /// </summary>
    private Tweener FadeCaption(float alpha, float seconds) => _label is null ? Tween.Delay(seconds) : Fade(_label, alpha, seconds);

    private static void MoveGroupIn(GameObject? group)
    {
        if (group is not null)
        {
            group.Transform.Position = Vector3.Zero;
        }
    }

    private static void FadeGroupLabels(GameObject? group, float alpha, float seconds)
    {
        foreach (var label in GroupLabels(group))
        {
            Fade(label, alpha, seconds);
        }
    }

    private void StopFades(GameObject? group)
    {
        if (_label is not null)
        {
            Tween.Kill(_label);
        }

        foreach (var label in GroupLabels(group))
        {
            Tween.Kill(label);
        }
    }

    /// <summary>
    /// Inactive labels are included so that they take the same alpha as the rest; a missing group
    /// gives an empty list and the callers' loops do nothing.
    /// </summary>
    private static List<Text> GroupLabels(GameObject? group) => group?.GetComponentsInChildren<Text>(includeInactive: true) ?? [];

    /// <summary>
    /// The label is set as the tween's target, which is how StopFades finds the fade to kill.
    /// </summary>
    private static Tweener Fade(Text label, float alpha, float seconds)
        => Tween.FadeTo(() => label.Color, colour => label.Color = colour, alpha, seconds).SetEase(Ease.Linear).SetTarget(label);

    private sealed class IntroState
    {
        public Intro? Instance { get; set; }

        public Action? CubicIntroEnd { get; set; }

        public Action? Level6IntroEnd { get; set; }

        public Action? Level11IntroEnd { get; set; }

        public Action? Level16IntroEnd { get; set; }
    }
}
