using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// The draggable knob of a scroll bar. It never moves itself: it reports each frame's finger
/// movement through <see cref="Dragged"/> and its bar moves it by setting the bar's value.
/// </summary>
public class Handle : Control
{
    private Vector2 _startTouchPosition;
    private Vector2 _endTouchPosition;

    public event Action<Vector2>? Dragged;

    /// <summary>The finger's movement over the previous frame, in world units.</summary>
    public Vector2 DeltaTouchPosition { get; private set; }

    protected override bool CanParentRegisterPress => false;

    public void SetLocalPositionX(float x) => LocalPosition = LocalPosition with { X = x };

    public void SetLocalPositionY(float y) => LocalPosition = LocalPosition with { Y = y };

    protected override void OnDown(InputTouch touch)
    {
        DeltaTouchPosition = Vector2.Zero;
        _startTouchPosition = _endTouchPosition = TouchPosition;
    }

    protected override void Update()
    {
        base.Update();
        if (!IsPressed)
        {
            return;
        }

        DeltaTouchPosition = _endTouchPosition - _startTouchPosition;
        _startTouchPosition = _endTouchPosition;
        _endTouchPosition = TouchPosition;
        if (DeltaTouchPosition != Vector2.Zero)
        {
            Dragged?.Invoke(DeltaTouchPosition);
        }
    }
}
