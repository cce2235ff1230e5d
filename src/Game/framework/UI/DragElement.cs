using Engine.Physics;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// A control that follows the finger while pressed and tells the drop target under it when it
/// enters, hovers and leaves, and where it was dropped.
/// </summary>
public abstract class DragElement : Control
{
    private IHoverable? _container;

    public virtual bool IsSelected => true;

    public abstract void OnDroppedOver(IHoverable? target);

    /// <summary>Where the element goes for a finger at <paramref name="touchPosition"/>; the base keeps its own depth.</summary>
    public virtual Vector3 Move(Vector2 touchPosition) => new(touchPosition, Position.Z);

    public override void OnCancel()
    {
        base.OnCancel();
        LeaveTarget();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsSelected || !IsPressed)
        {
            return;
        }

        Position = Move(TouchPosition);
        var target = TargetUnder(Position2D);
        if (target is null)
        {
            LeaveTarget();
            return;
        }

        if (target != _container)
        {
            _container?.OnHoverExit();
            _container = target;
            target.OnHoverEnter();
        }

        target.OnHoverOver();
    }

    protected override void OnRelease(InputTouch touch)
    {
        OnDroppedOver(_container);
        LeaveTarget();
    }

    private static IHoverable? TargetUnder(Vector2 point)
    {
        foreach (var collider in Physics2D.OverlapPointAll(point))
        {
            if (collider.GetComponent<IHoverable>() is { } target)
            {
                return target;
            }
        }

        return null;
    }

    private void LeaveTarget()
    {
        _container?.OnHoverExit();
        _container = null;
    }
}
