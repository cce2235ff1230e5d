using Engine.Tweening;
using Orvane.UI;

/// <summary>
/// What the pages that play a board share: the three corner panels that slide in as the page
/// opens and out as it closes, the back button, the turn label, the steps text and the palette.
/// While the panels move the page takes no back key, and touches are held off while they come in.
/// </summary>
public class BaseGamePage : Page
{
    public Transform? _topLeft;

    public Transform? _topCenter;

    public Transform? _topRight;

    public Button? _backButton;

    public UI.TurnLabel? _turnLabel;

    public Text? _stepsText;

    public GameButtonManager? _gameButtonManager;

    /// <summary>True while a panel animation runs.</summary>
    public bool Locker { get; set; }

    public virtual Vector2 TopRightClosePosition => new(2f, 0f);

    public virtual Vector2 TopLeftClosePosition => new(-2f, 0f);

    public virtual Vector2 TopCenterClosePosition => new(0f, 2f);

    public virtual float DurationOpen => 1.5f;

    public virtual float DurationClose => 1f;

    public override void PlayAnimationOpen(View? previous)
    {
        base.PlayAnimationOpen(previous);
        OpenSequence();
    }

    public override void PlayAnimationClose(View? next) => CloseSequence().OnComplete(() => base.PlayAnimationClose(next));

    public override void BackPressed()
    {
    }

    /// <summary>The panels come in together behind a touch shield.</summary>
    public virtual Sequence OpenSequence()
    {
        Locker = true;
        var blocker = ShieldLayer(GameObject.Layer);
        var sequence = Tween.Sequence();
        foreach (var panel in Panels)
        {
            sequence.Join(panel.LocalMoveTo(new Vector3(0f, 0f, panel.LocalPosition.Z), DurationOpen));
        }

        return sequence.OnComplete(() =>
        {
            blocker?.Hide();
            Locker = false;
        });
    }

    public virtual Sequence CloseSequence()
    {
        Locker = true;
        return JoinPanelsAway(Tween.Sequence()).OnComplete(() => Locker = false);
    }

    /// <summary>Joins the moves of the three panels to their close positions.</summary>
    protected Sequence JoinPanelsAway(Sequence sequence)
    {
        Join(sequence, _topCenter, TopCenterClosePosition);
        Join(sequence, _topLeft, TopLeftClosePosition);
        Join(sequence, _topRight, TopRightClosePosition);
        return sequence;
    }

    /// <summary>Puts the panels where a close leaves them, so the first opening slides them in too.</summary>
    protected void PlacePanelsAway()
    {
        Place(_topCenter, TopCenterClosePosition);
        Place(_topLeft, TopLeftClosePosition);
        Place(_topRight, TopRightClosePosition);
    }

    private IEnumerable<Transform> Panels => new[] { _topCenter, _topLeft, _topRight }.OfType<Transform>();

    private static void Place(Transform? panel, Vector2 position)
    {
        if (panel is not null)
        {
            panel.LocalPosition = new Vector3(position, panel.LocalPosition.Z);
        }
    }

    private void Join(Sequence sequence, Transform? panel, Vector2 position)
    {
        if (panel is not null)
        {
            sequence.Join(panel.LocalMoveTo(new Vector3(position, panel.LocalPosition.Z), DurationClose));
        }
    }
}
