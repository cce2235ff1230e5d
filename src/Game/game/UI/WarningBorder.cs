using Engine.Sprites;
using Engine.Tweening;
using Orvane.ObjectPool;

namespace UI;

/// <summary>
/// The full-screen border that flashes in a colour, kept in the object pool between uses: it is
/// drawn only while it is handed out. Its frame is made of several sprites tinted as one.
/// </summary>
public sealed class WarningBorder : Behaviour, IReceivable, IReleasable
{
    public const float FlashSeconds = 0.5f;
    public const float FadeSeconds = 0.25f;

    public BaseSprite[] _sprites = [];

    private Tweener? _tween;

    public Color Color
    {
        get => _sprites.Length == 0 ? default : _sprites[0].Color;
        private set
        {
            foreach (var sprite in _sprites)
            {
                sprite.Color = value;
            }
        }
    }

    public bool IsDrawn => _sprites.Length > 0 && _sprites[0].Enabled;

    public void OnReceived() => SetDrawn(true);

    public void OnReleased()
    {
        StopTween();
        SetDrawn(false);
    }

    /// <summary>Flashes from clear to the colour and back, for ever.</summary>
    public void DoColor(Color colour)
    {
        StopTween();
        Color = colour with { A = 0f };
        _tween = Tween.To(() => Color, value => Color = value, colour, FlashSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Fades the border out; <paramref name="faded"/> runs when it is clear.</summary>
    public void FadeOut(Action faded)
    {
        StopTween();
        _tween = Tween.FadeTo(() => Color, value => Color = value, 0f, FadeSeconds).SetEase(Ease.Linear).OnComplete(faded);
    }

    private void StopTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    private void SetDrawn(bool drawn)
    {
        foreach (var sprite in _sprites)
        {
            sprite.Enabled = drawn;
        }
    }
}
