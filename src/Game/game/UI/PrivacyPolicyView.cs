using Engine.Tweening;
using Orvane.ObjectPool;
using Orvane.UI;

namespace UI;

/// <summary>
/// The consent view shown before the first menu: its panel slides up from below, the policy
/// button opens the policy page (which already counts as consent) and the accept button slides it
/// away. It lives in the object pool, outside the page and popup stacks, so the back key leaves it.
/// </summary>
public sealed class PrivacyPolicyView : View, Orvane.ObjectPool.IReceivable, Orvane.ObjectPool.IReleasable
{
    public const float StartOpenAnimationY = -13f;
    public const float OpenAnimationDuration = 0.5f;
    public const float CloseAnimationDuration = 0.5f;

    private readonly PrivacyPolicyAnalytics _analytics = new();
    private Tweener? _tween;

    public Transform? Container { get; set; }

    public Button? PrivacyButton { get; set; }

    public Button? AcceptButton { get; set; }

    /// <summary>From the start of its opening until it has closed.</summary>
    public bool IsShown { get; private set; }

    // A view waiting in the pool draws nothing.
    public void OnReceived() => GameObject.SetActive(true);

    public void OnReleased() => GameObject.SetActive(false);

    protected override void Start()
    {
        PrivacyButton!.Click += OnClickPrivacy;
        AcceptButton!.Click += OnClickAccept;
    }

    public override void OnOpenStart(ViewParam param)
    {
        IsShown = true;
        _analytics.TrackOpen();
    }

    public override void OnCloseComplete()
    {
        IsShown = false;
        _analytics.TrackCloseComplete();
    }

    public override void PlayAnimationOpen(View? previous)
    {
        _tween?.Kill();
        var start = Container!.LocalPosition;
        Container.LocalPosition = start with { X = 0f, Y = StartOpenAnimationY };
        _tween = Container.MoveYTo(0f, OpenAnimationDuration).SetEase(Ease.InOutQuart).OnComplete(CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? next)
    {
        _tween?.Kill();
        _tween = Container!.MoveYTo(-StartOpenAnimationY, CloseAnimationDuration).SetEase(Ease.InOutQuart).OnComplete(CompleteAnimationClose);
    }

    private void OnClickPrivacy()
    {
        GameSound.PositiveClick();
        PrivacyPolicyController.OpenPolicy();
        _analytics.TrackClickPolicy();
    }

    private void OnClickAccept()
    {
        if (IsClosing)
        {
            return;
        }

        GameSound.PositiveClick();
        PrivacyPolicyController.Accept();
        _analytics.TrackClickAccept();
        StartCloseAnimation(null);
    }
}
