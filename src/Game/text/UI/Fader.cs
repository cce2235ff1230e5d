using Engine.Sprites;
using Engine.Tweening;
using Orvane.Extensions.Engine;
using Pigmora2;

namespace UI;

/// <summary>
/// A full-screen colour that fades in over one interface layer and out again. It is taken from
/// the board pool, and a finished <see cref="Hide"/> hands it back there before its completion runs.
/// </summary>
public class Fader : Behaviour, IPoolable
{
    public const float FadeSeconds = 0.35f;

    private BaseSprite? _sprite;
    private Tweener? _tween;
    private Color _color;
    private Action? _showComplete;
    private bool _hiding;

    /// <summary>Fades in on top of the layer's content.</summary>
    public void Show(int layer, Color colour, Action? complete)
    {
        StartShow(layer, colour, complete);
        Transform.AdjustToForeground(1f);
    }

    /// <summary>Fades in behind everything of the layer.</summary>
    public void ShowAtBackground(int layer, Color colour, Action? complete)
    {
        StartShow(layer, colour, complete);
        Transform.AdjustToBackground(-1f);
    }

    /// <summary>
    /// Fades out from the current colour, goes back to the pool, then completes. A show still
    /// fading in completes first, so the work it was waiting for is not lost; a fader already
    /// hiding or back in the pool ignores the call.
    /// </summary>
    public void Hide(Action? complete)
    {
        if (_hiding)
        {
            return;
        }

        _hiding = true;
        var pendingShow = _showComplete;
        _showComplete = null;
        pendingShow?.Invoke();
        DoColor(_color with { A = 0f }, () =>
        {
            PoolObjects.Release(this);
            complete?.Invoke();
        });
    }

    /// <summary>Tweens the sprite to <paramref name="colour"/>, replacing a running fade without completing it.</summary>
    public void DoColor(Color colour, Action? complete)
    {
        _color = colour;
        _tween?.Kill();
        if (_sprite is not { } sprite)
        {
            return;
        }

        _tween = Tween.To(() => sprite.Color, value => sprite.Color = value, colour, FadeSeconds).SetTarget(sprite);
        if (complete is not null)
        {
            _tween.OnComplete(complete);
        }
    }

    public virtual void OnReturnToPool()
    {
    }

    public virtual void OnReturnFromPool()
    {
    }

    protected override void Awake()
    {
        _sprite = GetComponent<BaseSprite>();
        _hiding = true;
        if (_sprite is not null)
        {
            _sprite.Color = _sprite.Color with { A = 0f };
        }
    }

    private void StartShow(int layer, Color colour, Action? complete)
    {
        _hiding = false;
        _showComplete = complete;
        Transform.SetLayer(layer);
        if (_sprite is not null)
        {
            _sprite.Color = colour with { A = 0f };
        }

        DoColor(colour, ShowEnded);
    }

    private void ShowEnded()
    {
        var complete = _showComplete;
        _showComplete = null;
        complete?.Invoke();
    }
}
