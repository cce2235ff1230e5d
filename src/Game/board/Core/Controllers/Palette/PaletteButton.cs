namespace Core.Controllers.Palette;

/// <summary>One colour button of the palette.</summary>
public class PaletteButton : Behaviour
{
    public static readonly Color EnableColor = new(0.576f, 0.455f, 0.557f, 0.388f);
    public static readonly Color DisableColor = new(0.576f, 0.455f, 0.557f, 0f);
    private static readonly string[] AnimationNames = ["init", "on", "off", "take_off", "appear", "press"];

    private bool _canAnimate;
    private bool interactivity = true;

    public event Action<PaletteButton>? PerformClicked;

    public int Id { get; set; }

    public PaletteButtonComponent Button { get; private set; } = null!;

    /// <summary>The colour shown by the button's colour slot.</summary>
    public Color ColorSlot { get; private set; }

    /// <summary>The tint of the button's enabled-state slot.</summary>
    public Color TintSlot { get; private set; }

    /// <summary>The animation the button played last.</summary>
    public string? LastAnimation { get; private set; }

    public bool Interactivity
    {
        get => interactivity;
        set
        {
            if (interactivity == value)
            {
                return;
            }

            interactivity = value;
            Button.Interactively = value;
            SetColor(Colors.GetGameColor((ColorType)Id), value);
        }
    }

    public void SetColor(Color color, bool active)
    {
        ColorSlot = active ? color : color with { A = 0.15f };
        TintSlot = active ? EnableColor : DisableColor;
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

        LastAnimation = AnimationNames[(int)type];
    }

    /// <summary>A press for the computer or the other phone: the press animation, then the click 0.2 s later.</summary>
    public void AIClick()
    {
        Animate(AnimationType.Press);
        var game = Pigmora2.GameController.GameNumber;
        Orvane.DelayedCall.Run(0.2f, () =>
        {
            // A press still pending when its button left the row or a new board began is dropped.
            if (_canAnimate && EngineObject.Exists(this) && game == Pigmora2.GameController.GameNumber)
            {
                OnClick();
            }
        });
    }

    public void OnClick() => PerformClicked?.Invoke(this);

    /// <summary>Taken from the pool: shows the first frame of "init" and may animate.</summary>
    public void OnReceived()
    {
        LastAnimation = AnimationNames[(int)AnimationType.Init];
        _canAnimate = true;
    }

    /// <summary>Returned to the pool: loses its subscribers and becomes interactive again.</summary>
    public void OnReleased()
    {
        PerformClicked = null;
        Interactivity = true;
        _canAnimate = false;
    }

    protected override void Awake()
    {
        Button = GetComponent<PaletteButtonComponent>() ?? GameObject.AddComponent<PaletteButtonComponent>();
        Button.Down += () => Animate(AnimationType.Press);
        Button.Release += () => Animate(AnimationType.TakeOff);
        Button.Click += OnClick;
    }
}
