/*
 * Runs the rating offer from its star animation to its reports and the flag that ends later
 * offers. Each opening resets the stars, spins them in one after another and, when that sequence
 * completes, starts two endless pulses on the last star. The tweens are kept in fields because
 * closing has to end them. The rate and stars buttons share one path, while later and the back key
 * leave the flag as it is, so the offer may return.
 */
using Engine.Sprites;
using Engine.Tweening;
using Orvane.UI;
using Services.Analytics;
using Storage;

/// <summary>
/// Asks the player to rate the game: a row of stars spins in and the last one pulses. Rating (the
/// button or the stars) opens the store page and ends every later offer; later and the back key
/// only close it.
/// </summary>
public sealed class RateUsPopup : AnimatedPopup
{
    public const string ViewName = "RateUs";
    public const float StarsStartDelay = 0.3f;
    public const float StarStagger = 0.1f;
    public const float StarSpinSeconds = 0.8f;
    public const float PulseSeconds = 0.75f;

    public static readonly Color PulseColour = new(1f, 1f, 0.6f, 0.2f);

    public Button? _laterButton;
    public Button? _rateButton;
    public Button? _starsButton;
    public List<Transform> _stars = new();
    public BaseSprite? _lastStar;

    private readonly BaseViewAnalytics _analytics = new(ViewName);
    /// <summary>
    /// Slot 0 holds the colour pulse and slot 1 the scale pulse; both are empty until the spin has
    /// completed.
    /// </summary>
    private readonly Tweener?[] _lastStarAnimations = new Tweener?[2];
    private Sequence? _starsAnimation;
    private Color _lastStarColour;

    public override void OnCreate()
    {
        base.OnCreate();
        _laterButton!.Click += ClickLater;
        _rateButton!.Click += ClickRate;
        _starsButton!.Click += ClickStars;
        // Read once, before any pulse has touched the star, so that each opening can start from
        // the same colour.
        _lastStarColour = _lastStar?.Color ?? Color.White;
    }

    public override void OnOpenStart(ViewParam param)
    {
        _analytics.Open(null);
        InitStars();
        _starsAnimation = StarsAnimation().OnComplete(LastStarAnimation);
        base.OnOpenStart(param);
    }

    public override void OnCloseComplete()
    {
        // The spin is ended before the pulses: if completing it runs LastStarAnimation, the pulses
        // that starts are already in the array when the loop below ends them.
        _starsAnimation?.Kill(complete: true);
        foreach (var pulse in _lastStarAnimations)
        {
            pulse?.Kill(complete: true);
        }

        _analytics.Closed(null);
        base.OnCloseComplete();
    }

    public override void BackButtonPressed()
    {
        _analytics.Click("close", false, null);
        base.BackButtonPressed();
    }

    private void InitStars()
    {
        foreach (var star in _stars)
        {
            star.LocalScale = new Vector3(0f, 0f, 1f);
        }

        if (_lastStar is not null)
        {
            // An earlier showing may have left the star partly faded or enlarged, since the pulse
            // moves towards alpha 0.2 and scale 1.15.
            _lastStar.Color = _lastStarColour with { A = 1f };
            _lastStar.Transform.LocalScale = Vector3.One;
        }
    }

    private Sequence StarsAnimation()
    {
        var spin = Tween.Sequence();
        for (var i = 0; i < _stars.Count; i++)
        {
            var star = _stars[i];
            // Half a turn is added at once and the other half is animated, so a star resting at 10
            // degrees starts at 190 and ends at 370, which is 10 again. Reopening therefore finds
            // the same resting angle.
            var turned = star.LocalEulerAngles.Z + 180f;
            star.LocalEulerAngles = star.LocalEulerAngles with { Z = turned };
            // The first star starts at 0.3 seconds and a fifth would start at 0.7, with its spin
            // over at 1.5.
            var at = StarsStartDelay + (i * StarStagger);
            spin.Insert(at, NiceBounceAnimation.Appear(star, null, 1.25f, 1f));
            spin.Insert(at, star.LocalRotateZTo(turned + 180f, StarSpinSeconds));
        }

        return spin;
    }

    private void LastStarAnimation()
    {
        if (_lastStar is not { } star)
        {
            return;
        }

        // With -1 loops neither pulse ends by itself; OnCloseComplete has to kill both.
        _lastStarAnimations[0] = Tween.To(() => star.Color, colour => star.Color = colour, PulseColour, PulseSeconds)
            .SetTarget(star).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        _lastStarAnimations[1] = star.Transform.ScaleTo(new Vector3(1.15f, 1.15f, 1f), PulseSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void ClickLater()
    {
        _analytics.Click("later", false, null);
        BackManager.Back(this);
    }

    private void ClickRate() => Rate("rate");

    private void ClickStars() => Rate("stars");

    /// <summary>
    /// The flag is cleared on the tap itself, because nothing here learns whether a rating was
    /// given. The button's name only tells the two ways in apart in the reports.
    /// </summary>
    private void Rate(string buttonName)
    {
        _analytics.Click(buttonName, true, null);
        LocalStorage.Social.RepeatRateUs = false;
        Sharing.SocialManager.OpenAppLink();
        BackManager.Back(this);
    }
}
