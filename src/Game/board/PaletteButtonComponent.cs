using Orvane.UI;
using Orvane.UI.Core;

/// <summary>
/// The touch control of a palette button. Whether a release is a click is decided before the base
/// release runs (which clears the press and its drag flags); the click is raised after it.
/// </summary>
public class PaletteButtonComponent : Control
{
    public event Action? Click;

    public override void Unpress(InputTouch touch)
    {
        try
        {
            var isClick = IsPressed && Interactively && !IsMoved && !IsTouchDragged;
            base.Unpress(touch);
            if (isClick)
            {
                Click?.Invoke();
            }
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
