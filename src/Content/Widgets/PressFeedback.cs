using Engine.Tweening;
using Orvane.UI;
using Content.Style;

namespace Content.Widgets;

/// <summary>Answers a press of the button on its object: it dips while held and springs back when let go.</summary>
public sealed class PressFeedback : Behaviour
{
    private Vector3 _restScale = Vector3.One;

    protected override void Start()
    {
        _restScale = Transform.LocalScale;
        if (GetComponent<Button>() is { } button)
        {
            button.Down += Dip;
            button.Up += Rise;
        }
    }

    private void Dip()
    {
        Tween.Kill(Transform);
        Transform.ScaleTo(_restScale * InterfaceStyle.PressScale, InterfaceStyle.PressDuration);
    }

    private void Rise()
    {
        Tween.Kill(Transform);
        Transform.ScaleTo(_restScale, InterfaceStyle.ReleaseDuration).SetEase(Ease.OutBack);
    }
}
