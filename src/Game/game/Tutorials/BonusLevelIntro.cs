using Engine.Tweening;
using Orvane.ObjectPool;
using Orvane.UI;

namespace Tutorials;

/// <summary>
/// The two captions before the first bonus picture level, one after the other; a tap hurries the
/// caption on screen away. When the second is gone it runs its completion and goes back to the pool.
/// </summary>
public sealed class BonusLevelIntro : Behaviour, Orvane.ObjectPool.ICreatable
{
    public const float FadeInSeconds = 1.5f;
    public const float PauseSeconds = 0.25f;
    public const float FadeOutSeconds = 1.5f;
    public const float HurrySeconds = 0.35f;

    /// <summary>The captions' entries in the text table, in the order they are shown.</summary>
    public static readonly string[] CaptionKeys = ["label_bonusLevelIntro1", "label_bonusLevelIntro2"];

    public Button? _button;
    public Text? _label;

    private Action? _complete;
    private Tweener? _currentTween;
    private Action? _nextAction;

    /// <summary>The text of the caption on screen, or of the last one shown.</summary>
    public string Caption => _label?.Value ?? string.Empty;

    public float Alpha => _label?.Color.A ?? 0f;

    /// <summary>Plays both captions, then runs <paramref name="complete"/>.</summary>
    public void Show(Action? complete)
    {
        _complete = complete;
        SetAlpha(0f);
        ShowCaption(CaptionKeys[0], () => ShowCaption(CaptionKeys[1], Finish));
    }

    public void OnCreated()
    {
        if (_button is not null)
        {
            _button.Interactively = false;
            _button.Click += Interrupt;
        }

        SetAlpha(0f);
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Click -= Interrupt;
        }
    }

    private void ShowCaption(string key, Action next)
    {
        SetInteractive(true);
        _label?.SetValue(LocalizationText.GetText(key), true);
        _nextAction = next;
        _currentTween = Fade(1f, FadeInSeconds).SetEase(Ease.Linear).OnComplete(() =>
            _currentTween = Fade(0f, FadeOutSeconds).SetEase(Ease.Linear).SetDelay(PauseSeconds).OnComplete(next));
    }

    private void Interrupt()
    {
        SetInteractive(false);
        _currentTween?.Kill();
        var next = _nextAction;
        _currentTween = Fade(0f, HurrySeconds).OnComplete(() => next?.Invoke());
    }

    private void Finish()
    {
        _currentTween?.Kill();
        _currentTween = null;
        Pool.Release(this);
        SetInteractive(false);
        var complete = _complete;
        _complete = null;
        complete?.Invoke();
    }

    private void SetInteractive(bool value)
    {
        if (_button is not null)
        {
            _button.Interactively = value;
        }
    }

    private Tweener Fade(float alpha, float seconds)
        => _label is { } label
            ? Tween.FadeTo(() => label.Color, colour => label.Color = colour, alpha, seconds).SetTarget(this)
            : Tween.Delay(seconds);

    private void SetAlpha(float alpha)
    {
        if (_label is not null)
        {
            _label.Color = _label.Color with { A = alpha };
        }
    }
}
