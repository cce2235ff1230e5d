using Engine.Skeletons;
using Engine.Tweening;
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Tweening;

namespace Pigmora2.Core.GameFiledItems.Support;

/// <summary>
/// The marker on a start cell until its owner's first step. Meanwhile the cell counts as a Violet
/// cell, and the marker cycles through the six colours on its skeleton's "change_start" events,
/// for as long as the player waits, through one reused fade.
/// </summary>
public class StartPixelFieldItem : BaseFieldItem
{
    public const string StartingAnimation = "starting";
    public const string StartingEnemyAnimation = "starting_enemy";
    public const string OffAnimation = "off";
    public const string ChangeStartEvent = "change_start";
    public const float ColorChangeDuration = 0.333f;

    private static readonly Vector3 OffScale = new(0.1f, 0.1f, 1f);

    private byte _currentColor = 5;
    private bool _enemy;
    private readonly SkeletonColourFade _colourFade = new();
    private TrackEntry? _active;

    public byte Index { get; private set; }

    /// <summary>The colour the marker shows.</summary>
    public byte CurrentColor => _currentColor;

    public override void Setup(Pixel pixel, LevelDescription? subLevel, Hashtable table)
    {
        base.Setup(pixel, subLevel, table);
        _enemy = table["enemy"] is true;
        Index = table["index"] is byte index ? index : (byte)0;
        pixel.data.isStartPixel = true;
        pixel.data.state = (byte)ColorType.Violet;
        TakeCellSkeletonData();
        pixel.sceletonSprite?.GameObject.SetActive(false);
        _currentColor = 1;
        TintSkeleton(Colors.GetGameColor(ColorType.Orange));
    }

    public override void AnimatedShow()
    {
        ShowSkeleton(true);
        if (FieldObjectSkeleton is not { AnimationState: { } state } skeleton)
        {
            return;
        }

        skeleton.Enabled = true;
        ForgetActive();
        _active = state.SetAnimation(0, _enemy ? StartingEnemyAnimation : StartingAnimation, true);
        _active.Event += OnAnimationEvent;
    }

    /// <summary>The marker moves on to the next colour, Red wrapping round to Orange.</summary>
    public void OnChangeStart()
    {
        _currentColor = _currentColor >= 6 ? (byte)1 : (byte)(_currentColor + 1);
        if (FieldObjectSkeleton is not null)
        {
            _colourFade.Begin(FieldObjectSkeleton.Skeleton, Colors.GetGameColor((ColorType)_currentColor), ColorChangeDuration);
        }
    }

    public override void Iteract(byte state, BasePlayer player)
    {
        if (IsIteracted)
        {
            return;
        }

        var cell = Pixel;
        Iteracted();
        KillColorAnimation();
        if (FieldObjectSkeleton is not null)
        {
            Tween.Kill(FieldObjectSkeleton);
        }

        ForgetActive();
        GoBigThisPixel(state, player);
        StartRoutine(SwitchOff(cell));
    }

    public override void Delete()
    {
        KillColorAnimation();
        TintSkeleton(Color.White);
        ShowSkeleton(false);
        if (Pixel is not null)
        {
            Pixel.data.isStartPixel = false;
            Pixel.sceletonSprite?.GameObject.SetActive(true);
        }

        Unlink();
    }

    public void KillColorAnimation() => _colourFade.Stop();

    public void ReleaseStartPixelWithoutColoring() => PoolObjects.Release(this);

    public override void OnReturnToPool()
    {
        // The skeleton stays with the cell: its loop must not go on tinting for a marker that left.
        ForgetActive();
        base.OnReturnToPool();
        _currentColor = 5;
        Index = 0;
        _colourFade.Stop();
    }

    protected override void Update() => _colourFade.Advance(Time.DeltaTime);

    private void OnAnimationEvent(TrackEntry entry, Event e)
    {
        if (e.Data.Name == ChangeStartEvent)
        {
            OnChangeStart();
        }
    }

    private void ForgetActive()
    {
        if (_active is not null)
        {
            _active.Event -= OnAnimationEvent;
            _active = null;
        }
    }

    /// <summary>At the end of the frame the marker plays "off" small, then hides and leaves the cell.</summary>
    private IEnumerator SwitchOff(Pixel? cell)
    {
        yield return WaitForEndOfFrame.Instance;
        var skeleton = FieldObjectSkeleton;
        if (skeleton is { AnimationState: { } state })
        {
            skeleton.Enabled = true;
            skeleton.Transform.LocalScale = OffScale;
            var off = state.SetAnimation(0, OffAnimation, false);
            yield return new WaitUntil(() => off.IsComplete || state.GetCurrent(0) != off || !skeleton.IsActiveAndEnabled);
        }

        if (skeleton is not null)
        {
            skeleton.Transform.LocalScale = Vector3.One;
        }

        ShowSkeleton(false);
        if (cell is not null && cell.baseFieldItem == this)
        {
            cell.baseFieldItem = null;
        }
    }
}
