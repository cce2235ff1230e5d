using Engine.Physics;
using Engine.Sprites;

namespace Orvane.UI.Core;

/// <summary>
/// An element that can be touched. The input manager presses it when a touch begins on it and
/// unpresses it when that touch ends; a press is handed up to the nearest enclosing control, so a
/// list can take part in the presses of its items. The control turns the touch into Down, Up,
/// Release and Cancel, and tells whether it or the finger moved past its drag thresholds.
/// </summary>
public abstract class Control : Element
{
    private Control? _parentUiItem;
    private Camera? _camera;
    private SpriteKitCamera? _uiCamera;
    private BoxCollider2D? _collider;

    public event Action? Down;

    public event Action<Control>? DownItem;

    public event Action? Up;

    public event Action? Release;

    public event Action? Cancel;

    public static event Action<Control>? StaticDown
    {
        add => Shared.Down += value;
        remove => Shared.Down -= value;
    }

    public static event Action<Control>? StaticUp
    {
        add => Shared.Up += value;
        remove => Shared.Up -= value;
    }

    public static event Action<Control>? StaticRelease
    {
        add => Shared.Release += value;
        remove => Shared.Release -= value;
    }

    /// <summary>A press handed up from a child control also presses this control.</summary>
    public bool RegisterPressFromChildren { get; set; }

    public bool Interactively { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>The control's world position when it was pressed.</summary>
    public Vector3 PositionOnDown { get; private set; }

    /// <summary>The finger's world position when the control was pressed.</summary>
    public Vector2 TouchDownPosition { get; private set; }

    /// <summary>The last touch handed to the control.</summary>
    public InputTouch Touch { get; private set; }

    /// <summary>World units the control may move on x before it counts as moved, and the finger before it counts as a drag.</summary>
    public float HorizontalDragDetectionOffset { get; set; } = 0.5f;

    public float VerticalDragDetectionOffset { get; set; } = 0.5f;

    public bool IsHorizontalMoved { get; protected set; }

    public bool IsVerticalMoved { get; protected set; }

    public bool IsHorizontalTouchDragged { get; protected set; }

    public bool IsVerticalTouchDragged { get; protected set; }

    public bool IsMoved
    {
        get => IsHorizontalMoved || IsVerticalMoved;
        protected set => IsHorizontalMoved = IsVerticalMoved = value;
    }

    public bool IsTouchDragged
    {
        get => IsHorizontalTouchDragged || IsVerticalTouchDragged;
        protected set => IsHorizontalTouchDragged = IsVerticalTouchDragged = value;
    }

    public BoxCollider2D? Collider => _collider ??= GetComponent<BoxCollider2D>();

    /// <summary>The camera that draws the control's layer, looked up again while there is none.</summary>
    protected Camera? Camera => _camera ??= CameraManager.GetCamera(GameObject, false);

    protected SpriteKitCamera? UiCamera => _uiCamera ??= Camera?.GetComponent<SpriteKitCamera>();

    /// <summary>The last touch in world units at the control's depth; zero without a camera.</summary>
    protected Vector2 TouchPosition
    {
        get
        {
            var camera = Camera;
            if (camera is null)
            {
                return Vector2.Zero;
            }

            var depth = Position.Z - camera.Transform.Position.Z;
            var world = camera.ScreenToWorldPoint(new Vector3(Touch.Position, depth));
            return new Vector2(world.X, world.Y);
        }
    }

    protected virtual bool CanParentRegisterPress => true;

    private static Handlers Shared => Runtime.Current.Service<Handlers>();

    /// <summary>
    /// Hands a touch to the control; <paramref name="control"/> is the child that passed it up, or
    /// null for the control that was hit. False when the control is not interactive or already pressed.
    /// </summary>
    public bool Press(InputTouch touch, Control? control)
    {
        if (IsPressed && Interactively)
        {
            return false;
        }

        if (Interactively)
        {
            UpdateTouch(touch);
            if ((RegisterPressFromChildren || control is null) && Enabled)
            {
                BecomePressed(touch, hitDirectly: control is null);
            }
        }

        _parentUiItem = CanParentRegisterPress ? FindEnclosingControl() : null;
        _parentUiItem?.Press(touch, this);
        return Interactively;
    }

    /// <summary>Ends the press here and up the chain of enclosing controls; a free control still hears Release.</summary>
    public virtual void Unpress(InputTouch touch)
    {
        try
        {
            if (Interactively)
            {
                if (IsPressed)
                {
                    OnUp(touch);
                    Up?.Invoke();
                    Shared.Up?.Invoke(this);
                }

                UpdateTouch(touch);
                OnRelease(touch);
                Release?.Invoke();
                Shared.Release?.Invoke(this);
            }
        }
        finally
        {
            // A handler that throws must not leave the control pressed: it would refuse every later press.
            ClearPress();
        }

        _parentUiItem?.Unpress(touch);
    }

    /// <summary>Abandons the press without a release, here and up the chain.</summary>
    public virtual void OnCancel()
    {
        ClearPress();
        Cancel?.Invoke();
        _parentUiItem?.OnCancel();
    }

    /// <summary>Stores the newest touch here and up the chain; a control taken out of its hierarchy cancels the chain instead.</summary>
    public void UpdateTouch(InputTouch touch)
    {
        Touch = touch;
        if (Transform.Parent is null)
        {
            _parentUiItem?.OnCancel();
            _parentUiItem = null;
            return;
        }

        _parentUiItem?.UpdateTouch(touch);
    }

    /// <summary>Takes the press away without a release; the drag flags stay.</summary>
    public void Exit()
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        OnUp(Touch);
        Up?.Invoke();
    }

    /// <summary>Lets go of the pressed controls from this one up to, not including, <paramref name="overUiItem"/>.</summary>
    public void CurrentOverUiItem(Control overUiItem)
    {
        for (var current = this; current is not null && current != overUiItem; current = current._parentUiItem)
        {
            if (current.IsPressed)
            {
                if (current.CheckIsUiItemChildOfMe(overUiItem))
                {
                    return;
                }

                current.Exit();
            }
        }
    }

    /// <summary>True when this control is among the enclosing controls recorded at <paramref name="uiItem"/>'s last press.</summary>
    public bool CheckIsUiItemChildOfMe(Control? uiItem)
    {
        for (var node = uiItem?._parentUiItem; node is not null; node = node._parentUiItem)
        {
            if (node == this)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drag detection; overrides call it first. A flag once set stays set until the press ends.</summary>
    protected override void Update()
    {
        if (!IsPressed)
        {
            return;
        }

        var position = Position;
        var touchPosition = TouchPosition;
        IsHorizontalMoved = IsHorizontalMoved || MathF.Abs(PositionOnDown.X - position.X) > HorizontalDragDetectionOffset;
        IsVerticalMoved = IsVerticalMoved || MathF.Abs(PositionOnDown.Y - position.Y) > VerticalDragDetectionOffset;
        IsHorizontalTouchDragged = IsHorizontalTouchDragged || MathF.Abs(TouchDownPosition.X - touchPosition.X) > HorizontalDragDetectionOffset;
        IsVerticalTouchDragged = IsVerticalTouchDragged || MathF.Abs(TouchDownPosition.Y - touchPosition.Y) > VerticalDragDetectionOffset;
    }

    protected virtual void OnDown(InputTouch touch)
    {
    }

    protected virtual void OnUp(InputTouch touch)
    {
    }

    protected virtual void OnRelease(InputTouch touch)
    {
    }

    private void BecomePressed(InputTouch touch, bool hitDirectly)
    {
        TouchDownPosition = TouchPosition;
        OnDown(touch);
        Down?.Invoke();
        DownItem?.Invoke(this);
        if (hitDirectly)
        {
            Shared.Down?.Invoke(this);
        }

        PositionOnDown = Position;
        IsPressed = true;
    }

    private void ClearPress()
    {
        IsPressed = false;
        IsMoved = false;
        IsTouchDragged = false;
    }

    private Control? FindEnclosingControl()
    {
        for (var node = Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Control>() is { } control)
            {
                return control;
            }
        }

        return null;
    }

    private sealed class Handlers
    {
        public Action<Control>? Down;
        public Action<Control>? Up;
        public Action<Control>? Release;
    }
}
