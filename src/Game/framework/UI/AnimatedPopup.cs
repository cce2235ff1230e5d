/*
 * Moves a container vertically with tweens: from -13 to 0 on opening and on to 13 on closing. The
 * static methods take any GameObject and a callback, while the overrides pass the popup's own
 * object and finish the view's open or close step when the tween completes.
 */
using Engine.Tweening;

namespace Orvane.UI;

/// <summary>A popup that slides in from below and leaves to the top.</summary>
public class AnimatedPopup : Popup
{
    public const float StartOpenAnimationY = -13f;
    public const float OpenAnimationDuration = 0.5f;
    public const float CloseAnimationDuration = 0.5f;
    private const float CloseAnimationY = 13f;

    public static void OpenAnimation(GameObject container, Action completion)
    {
        var transform = container.Transform;
        transform.LocalPosition = new Vector3(0f, StartOpenAnimationY, transform.LocalPosition.Z);
        transform.MoveYTo(0f, OpenAnimationDuration).SetEase(Ease.InOutQuart).OnComplete(completion);
    }

    public static void CloseAnimation(GameObject container, Action completion)
        => container.Transform.MoveYTo(CloseAnimationY, CloseAnimationDuration).SetEase(Ease.InOutQuart).OnComplete(completion);

    public override void PlayAnimationOpen(View? previous) => OpenAnimation(GameObject, CompleteAnimationOpen);

    /// <summary>
    /// The base close is held back until the slide ends, with next carried along.
    /// </summary>
    public override void PlayAnimationClose(View? next) => CloseAnimation(GameObject, () => base.PlayAnimationClose(next));
}
