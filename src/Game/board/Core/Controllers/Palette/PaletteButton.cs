using Engine.Skeletons;
using Engine.Tweening;
using Orvane.ObjectPool;

namespace Core.Controllers.Palette;

/// <summary>
/// One colour button of the palette: a pooled object whose skeleton shows the colour in slot 2 and
/// the enabled or disabled tint in slot 0. The skeleton runs only while an animation plays.
/// </summary>
public class PaletteButton : Behaviour, IReceivable, IReleasable
{
    public const int ColorSlotIndex = 2;
    public const int TintSlotIndex = 0;
    public const float AIClickDelay = 0.2f;

    public static readonly Color EnableColor = new(0.576f, 0.455f, 0.557f, 0.388f);
    public static readonly Color DisableColor = new(0.576f, 0.455f, 0.557f, 0f);
    private static readonly string[] AnimationNames = ["init", "on", "off", "take_off", "appear", "press"];

    private SkeletonAnimation _animation = null!;
    private bool _canAnimate;
    private Routine? _pendingClick;

    public event Action<PaletteButton>? PerformClicked;

    public int Id { get; set; }

    public PaletteButtonComponent Button { get; private set; } = null!;

    /// <summary>The button's look.</summary>
    public SkeletonAnimation Animation => _animation;

    public bool Interactivity
    {
        get => Button.Interactively;
        set
        {
            if (Button.Interactively == value)
            {
                return;
            }

            Button.Interactively = value;
            SetColor(Colors.GetGameColor((ColorType)Id), value);
        }
    }

    public void SetColor(Color color, bool active)
    {
        SetSlotColor(ColorSlotIndex, active ? color : color with { A = 0.15f });
        SetSlotColor(TintSlotIndex, active ? EnableColor : DisableColor);
        _animation.UpdateDisabled();
    }

    public void Animate(AnimationType type)
    {
        if (!_canAnimate)
        {
            return;
        }

        if ((int)type is < 0 or > 5)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }

        _animation.SetAutoDisableAnimation(0, AnimationNames[(int)type], false);
    }

    /// <summary>A press for the computer or the other phone: the press animation, then the click a moment later.</summary>
    public void AIClick()
    {
        Animate(AnimationType.Press);
        var game = Pigmora2.GameController.GameNumber;
        _pendingClick = Orvane.DelayedCall.Run(AIClickDelay, () =>
        {
            _pendingClick = null;

            // A press still pending when a new board began is dropped; one whose button went back
            // to the pool was stopped there.
            if (game == Pigmora2.GameController.GameNumber)
            {
                OnClick();
            }
        });
    }

    public void OnClick() => PerformClicked?.Invoke(this);

    /// <summary>Taken from the pool: shows the first frame of "init" at once and may animate.</summary>
    public void OnReceived()
    {
        if (_animation.AnimationState is { } state)
        {
            state.SetAnimation(0, AnimationNames[(int)AnimationType.Init], false);
            _animation.UpdateAnimation(0f);
            _animation.BuildMesh();
        }

        _canAnimate = true;
    }

    /// <summary>Returned to the pool: loses its subscribers and pending press, is interactive again, its tweens finished.</summary>
    public void OnReleased()
    {
        PerformClicked = null;
        Orvane.DelayedCall.Stop(_pendingClick);
        _pendingClick = null;
        Interactivity = true;
        Tween.Kill(Transform, complete: true);
        _canAnimate = false;
    }

    protected override void Awake()
    {
        _animation = GetComponent<SkeletonAnimation>() ?? GameObject.AddComponent<SkeletonAnimation>();
        _animation.Initialize(false);

        // A button plays at every press and keeps none of its plays.
        _animation.RecycleTrackEntries = true;
        _animation.Enabled = false;
        Button = GetComponent<PaletteButtonComponent>() ?? GameObject.AddComponent<PaletteButtonComponent>();
        Button.Down += () => Animate(AnimationType.Press);
        Button.Release += () => Animate(AnimationType.TakeOff);
        Button.Click += OnClick;
    }

    private void SetSlotColor(int index, Color color)
    {
        if (_animation.Skeleton is { } skeleton && index < skeleton.Slots.Count)
        {
            skeleton.Slots[index].Color = color;
        }
    }
}
