/*
 * Shows one cell's carpet layer: Init sets it up transparent, Show fades it in and Hide shrinks it
 * away. The pool hooks do nothing, so a reused view depends on Init to undo what Hide left.
 */
using Engine.Sprites;
using Engine.Tweening;

namespace Pigmora2.UI.Core.GUI.Mechanics.Carpet;

/// <summary>The pooled layer sprite on one carpet cell; nothing starts the carpet mechanic.</summary>
public class CarpetItemView : Behaviour, IPoolable
{
    public static readonly Vector3 DefaultPosition = new(0f, 0f, -0.5f);

    public SimpleSprite? _sprite;
    public FigureTypes _figure;

    public int CarpetLayer { get; private set; }

    public void Init(int layer, FigureTypes figureType)
    {
        Transform.LocalPosition = DefaultPosition;
        // Restores the scale that Hide brought to zero on an earlier use.
        Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Must be set before SetLayer, which builds the sprite name from it: a Square on layer 2
        // gives "carpet_Square_2".
        _figure = figureType;
        SetLayer(layer);
        if (_sprite is not null)
        {
            _sprite.Color = _sprite.Color with { A = 0f };
        }
    }

    public void SetLayer(int layer)
    {
        CarpetLayer = layer;
        _sprite?.SetSprite(string.Format(System.Globalization.CultureInfo.InvariantCulture, "carpet_{0}_{1}", _figure, layer));
    }

    public void UpdateLayer(int layer) => SetLayer(layer);

    public void Show()
    {
        if (_sprite is { } sprite)
        {
            Tween.FadeTo(() => sprite.Color, value => sprite.Color = value, 1f, 0.5f);
        }
    }

    /// <summary>
    /// Does not release the view; what follows the half-second shrink is left to the callback.
    /// </summary>
    public void Hide(Action complete) => Transform.ScaleTo(new Vector3(0f, 0f, 1f), 0.5f).OnComplete(complete);

    public void OnReturnToPool()
    {
    }

    public void OnReturnFromPool()
    {
    }
}
