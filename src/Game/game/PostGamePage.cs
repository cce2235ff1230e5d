using Engine.Tweening;
using Orvane.UI;

/// <summary>
/// The shared base of the pages that follow a finished game: the centre panel pops in from nothing
/// and slides away to the left, and leaving for a menu page fades the music out.
/// </summary>
public class PostGamePage : Page
{
    public const float OpenTime = 1f;
    public const float CloseTime = 0.5f;
    public const float MusicFadeSeconds = 2f;

    public static readonly Vector2 CenterClosePosition = new(-6f, 0f);

    private static readonly string[] MusicStopPages = ["MainPage", "DailyPage", "SelectLevelPage", "MultiplayerPage"];

    public Transform? _center;

    public override void PlayAnimationOpen(View? previous)
    {
        PlaceAt(Transform, Vector2.Zero);
        OpenSequence().OnComplete(CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? next)
    {
        if (next is not null && MusicStopPages.Contains(next.GetType().Name))
        {
            GameSound.StopMusic(MusicFadeSeconds);
        }

        CloseSequence().OnComplete(() =>
        {
            Park(Transform);
            CompleteAnimationClose();
        });
    }

    /// <summary>A finished game has nothing to go back to by default; each page names its own way out.</summary>
    public override void BackPressed()
    {
    }

    public virtual Sequence OpenSequence()
    {
        var center = Center;
        center.LocalScale = new Vector3(0f, 0f, 1f);
        center.LocalPosition = new Vector3(0f, 0f, center.LocalPosition.Z);
        return Tween.Sequence().Join(center.ScaleTo(Vector3.One, OpenTime).SetEase(Ease.OutBack));
    }

    public virtual Sequence CloseSequence()
    {
        var center = Center;
        return Tween.Sequence().Join(center.LocalMoveTo(new Vector3(CenterClosePosition, center.LocalPosition.Z), CloseTime).SetEase(Ease.OutBack));
    }

    /// <summary>A template without a centre panel moves the page as a whole.</summary>
    private Transform Center => _center ?? Transform;
}
