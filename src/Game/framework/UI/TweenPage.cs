using Engine.Tweening;

namespace Orvane.UI;

/// <summary>
/// The page under the menus: three panels (top left, top right, centre) slide in together when it
/// opens and out together when it closes, and the page stack waits for the slide. Every offset,
/// duration and animation can be changed by a menu page on its own.
/// </summary>
public class TweenPage : Page
{
    private static readonly Vector2 ScreenMargin = new(3f, 5f);

    /// <summary>Half the page layer's screen in world units plus a margin; shared by every tween page.</summary>
    public static Vector2 ScreenSize
    {
        get => Runtime.Current.Service<SharedScreenSize>().Value;
        private set => Runtime.Current.Service<SharedScreenSize>().Value = value;
    }

    public Transform? TopLeft { get; set; }

    public Transform? TopRight { get; set; }

    public Transform? Center { get; set; }

    public Button? BackButton { get; set; }

    public virtual Vector2 TopLeftOpenPosition => new(-2f, 0f);

    public virtual Vector2 TopLeftClosePosition => new(-2f, 0f);

    public virtual Vector2 TopRightOpenPosition => new(0f, 2f);

    public virtual Vector2 TopRightClosePosition => new(0f, 2f);

    public virtual Vector2 CenterOpenPosition => new(ScreenSize.X, 0f);

    public virtual Vector2 CenterClosePosition => new(-ScreenSize.X, 0f);

    public virtual float DurationOpen => 1f;

    public virtual float DurationClose => 0.5f;

    /// <summary>Computed once before the pages load.</summary>
    public static void InitScreenSize() => ScreenSize = (CameraManager.GetScreenSizeInWorldPoints(LayerManager.Page) * 0.5f) + ScreenMargin;

    public virtual Sequence OpenSequence()
        => Tween.Sequence().Join(TopLeftOpenAnimation()).Join(TopRightOpenAnimation()).Join(CenterOpenAnimation());

    public virtual Sequence CloseSequence()
        => Tween.Sequence().Join(TopLeftCloseAnimation()).Join(TopRightCloseAnimation()).Join(CenterCloseAnimation());

    public virtual Tweener TopLeftOpenAnimation() => TopLeft!.OpenAnimation(TopLeftOpenPosition, DurationOpen);

    public virtual Tweener TopRightOpenAnimation() => TopRight!.OpenAnimation(TopRightOpenPosition, DurationOpen);

    public virtual Tweener CenterOpenAnimation() => Center!.OpenAnimation(CenterOpenPosition, DurationOpen);

    public virtual Tweener TopLeftCloseAnimation() => TopLeft!.CloseAnimation(TopLeftClosePosition, DurationClose);

    public virtual Tweener TopRightCloseAnimation() => TopRight!.CloseAnimation(TopRightClosePosition, DurationClose);

    public virtual Tweener CenterCloseAnimation() => Center!.CloseAnimation(CenterClosePosition, DurationClose);

    public virtual void ButtonsSetting() => BackButton!.Click += BackButtonClick;

    public virtual void BackButtonClick() => GameSound.NegativeClick();

    public override void OnCreate() => ButtonsSetting();

    public override void PlayAnimationOpen(View? previous)
    {
        PlaceAt(Transform, Vector2.Zero);
        OpenSequence().OnComplete(CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? next) => CloseSequence().OnComplete(CompleteAnimationClose);

    private sealed class SharedScreenSize
    {
        public Vector2 Value;
    }
}
