using Engine.Sprites;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// A control that clicks when a touch that began on it ends without a drag of the finger or of
/// the button itself. Handlers that throw are logged; they never reach the input manager.
/// </summary>
public class Button : Control
{
    private bool _isHoverOver;
    private BaseSprite? _currentSprite;

    public event Action? Click;

    /// <summary>Runs on the next valid click only.</summary>
    public event Action? ClickOnce;

    public event Action? OnHoverOver;

    public event Action? OnHoverOut;

    public static event Action<Button>? StaticClick
    {
        add => Shared.Click += value;
        remove => Shared.Click -= value;
    }

    /// <summary>The object that holds the button's content.</summary>
    public Transform? ContentContainer { get; set; }

    public bool IsHoverEnabled { get; set; }

    public bool HasClickHandler => Click is not null;

    public BaseSprite? CurrentSprite => _currentSprite ??= GetComponent<BaseSprite>();

    private static Handlers Shared => Runtime.Current.Service<Handlers>();

    /// <summary>The enclosing button of a hover chain.</summary>
    private Button? ParentButton => Transform.Parent?.GameObject.GetComponentInParent<Button>();

    public static void ActiveComponents(Transform? transform, bool isActive) => transform?.GameObject.SetActive(isActive);

    /// <summary>
    /// Clicks when due, then releases. The release runs even when a click handler threw, so the
    /// button never stays pressed and refusing presses.
    /// </summary>
    public override void Unpress(InputTouch touch)
    {
        Guarded(() =>
        {
            if (IsPressed)
            {
                OnClick();
            }
        });
        Guarded(() => base.Unpress(touch));
    }

    public void SetVisible(bool isVisible) => ActiveComponents(Transform, isVisible);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    /// <summary>Marks this button and its hover-enabled enclosing buttons hovered; true when <paramref name="prevHover"/> is among them.</summary>
    public bool HoverOver(Button? prevHover)
    {
        if (!_isHoverOver)
        {
            _isHoverOver = true;
            OnHoverOver?.Invoke();
        }

        var found = prevHover == this;
        if (ParentButton is { IsHoverEnabled: true } parent)
        {
            found |= parent.HoverOver(prevHover);
        }

        return found;
    }

    /// <summary>Unhovers this button and its hover-enabled enclosing buttons up to the one that is, or holds, <paramref name="currHoverButton"/>.</summary>
    public void HoverOut(Button? currHoverButton)
    {
        for (var button = this; button is not null; button = button.ParentButton is { IsHoverEnabled: true } parent ? parent : null)
        {
            if (button != this && (button == currHoverButton || button.CheckIsUIItemChildOfMe(currHoverButton)))
            {
                return;
            }

            if (button._isHoverOver)
            {
                button._isHoverOver = false;
                button.OnHoverOut?.Invoke();
            }
        }
    }

    /// <summary>Hover chains keep no record of the item under the finger, so being told of it changes nothing.</summary>
    public void CurrentOverUIItem(Button? overUIItem)
    {
    }

    /// <summary>True when this button encloses <paramref name="uiItem"/> in the chain of buttons.</summary>
    public bool CheckIsUIItemChildOfMe(Button? uiItem)
    {
        for (var node = uiItem?.ParentButton; node is not null; node = node.ParentButton)
        {
            if (node == this)
            {
                return true;
            }
        }

        return false;
    }

    private static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    private void OnClick()
    {
        if (!Interactively || IsMoved || IsTouchDragged)
        {
            return;
        }

        try
        {
            ClickOnce?.Invoke();
        }
        finally
        {
            // Cleared even when a handler threw: a one-shot action must not run again on the next click.
            ClickOnce = null;
        }

        Click?.Invoke();
        Shared.Click?.Invoke(this);
    }

    private sealed class Handlers
    {
        public Action<Button>? Click;
    }
}
