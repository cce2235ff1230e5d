using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// Turns the engine's touches, or the left mouse button, into presses and releases of the control
/// under the finger, found through the interface cameras. In single-touch mode the control hit
/// when a touch begins stays held until that touch ends, wherever the finger goes meanwhile.
/// </summary>
public sealed class InputManager : Behaviour
{
    public const int MaxMultiTouchesCount = 5;
    public const int MousePointerFingerId = 9999;
    public const string MouseWheelAxisName = "Mouse ScrollWheel";

    private readonly Control?[] _pressedControls = new Control?[MaxMultiTouchesCount];
    private readonly List<Control> _pressedPreviouslyControls = new();
    private readonly List<Control> _stillPressedScratch = new();
    private readonly InputTouch[] _pressedControlsTouches = new InputTouch[MaxMultiTouchesCount];
    private Control? _pressedControl;
    private InputTouch _pressedControlTouch;
    private bool _isInputEnabled = true;

    public static event Action? InputUpdated
    {
        add => Shared.InputUpdated += value;
        remove => Shared.InputUpdated -= value;
    }

    public static event Action? InputDetected
    {
        add => Shared.InputDetected += value;
        remove => Shared.InputDetected -= value;
    }

    public static event Action<float>? ScrollWheelChanged
    {
        add => Shared.ScrollWheelChanged += value;
        remove => Shared.ScrollWheelChanged -= value;
    }

    public static event Action<Control>? ControlTouched
    {
        add => Shared.ControlTouched += value;
        remove => Shared.ControlTouched -= value;
    }

    public static event Action? ControlUnpressed
    {
        add => Shared.ControlUnpressed += value;
        remove => Shared.ControlUnpressed -= value;
    }

    /// <summary>The live manager: the stored one, else one found in the loaded scenes, else a new one kept across scene loads.</summary>
    public static InputManager Instance
    {
        get
        {
            var shared = Shared;
            if (EngineObject.Exists(shared.Instance))
            {
                return shared.Instance;
            }

            var found = FindObjectOfType<InputManager>();
            if (found is null)
            {
                found = new GameObject(nameof(InputManager)).AddComponent<InputManager>();
                DontDestroyOnLoad(found);
            }

            shared.Instance = found;
            return found;
        }
    }

    public static InputTime InputTime => Shared.InputTime;

    public bool IsInputEnabled
    {
        get => _isInputEnabled;
        set
        {
            if (!value)
            {
                CancelCurrentControl();
            }

            _isInputEnabled = value;
        }
    }

    public bool UseMultiTouch { get; set; }

    public bool HasControl => _pressedControl is not null;

    public Control? PressedControl => UseMultiTouch ? _pressedControls[^1] : _pressedControl;

    public InputTouch PressedControlTouch => UseMultiTouch ? _pressedControlsTouches[^1] : _pressedControlTouch;

    public Vector2 TouchPosition => PressedControlTouch.Position;

    public Vector3 TouchWorldPosition
        => PressedControl is { } control ? CameraManager.GetWorldPosition(control.Layer, TouchPosition) : Vector3.Zero;

    public Vector2 TouchCurrentPosition
        => Input.TouchCount > 0 ? Input.GetTouch(0).Position : new Vector2(Input.MousePosition.X, Input.MousePosition.Y);

    private static Handlers Shared => Runtime.Current.Service<Handlers>();

    /// <summary>Start-up hook: makes sure the manager exists from now on.</summary>
    public static void Init() => _ = Instance;

    /// <summary>
    /// Abandons the held single-touch control without a release, so it cannot click. View
    /// transitions call it: a page that starts closing, a popup that starts opening or closing.
    /// </summary>
    public void CancelCurrentControl()
    {
        var held = _pressedControl;
        _pressedControl = null;
        held?.OnCancel();
    }

    public void OnTransitionStart() => CancelCurrentControl();

    /// <summary>Lets <paramref name="item"/> take the press from the controls inside it: they hear Up, and Release only when the touch ends.</summary>
    public void OverrideClearAllChildrenPresses(Control item)
    {
        if (!UseMultiTouch)
        {
            if (_pressedControl is { } held && item.CheckIsUiItemChildOfMe(held))
            {
                held.CurrentOverUiItem(item);
            }

            return;
        }

        foreach (var control in _pressedControls)
        {
            if (control is not null && item.CheckIsUiItemChildOfMe(control))
            {
                control.CurrentOverUiItem(item);
            }
        }
    }

    protected override void Update()
    {
        InputTime.Update();
        if (!_isInputEnabled)
        {
            return;
        }

        if (UseMultiTouch)
        {
            UpdateMultiTouch();
        }
        else
        {
            UpdateSingleTouch();
        }

        Shared.InputUpdated?.Invoke();
        var wheel = Input.GetAxis(MouseWheelAxisName);
        if (wheel != 0f)
        {
            Shared.ScrollWheelChanged?.Invoke(wheel);
        }
    }

    /// <summary>
    /// A change of focus abandons the held control rather than releasing it: the player did not
    /// lift the finger over it, so a held button must not click.
    /// </summary>
    protected override void OnApplicationFocus(bool focused) => CancelCurrentControl();

    private void UpdateSingleTouch()
    {
        // A held control destroyed under the finger (a screen rebuilt mid-press) is forgotten, so
        // lifting the finger does not click a control that is gone.
        if (_pressedControl is not null && !EngineObject.Exists(_pressedControl))
        {
            _pressedControl = null;
        }

        if (ReadSingleTouch() is not { } touch)
        {
            return;
        }

        var hit = CameraManager.Raycast(touch.Position);
        Shared.InputDetected?.Invoke();
        if (hit is not null)
        {
            Shared.ControlTouched?.Invoke(hit);
        }

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (_pressedControl is { } previous && previous != hit)
                {
                    _pressedControl = null;
                    previous.Unpress(touch);
                }

                _pressedControl = hit;
                _pressedControlTouch = touch;
                hit?.Press(touch, null);
                break;
            case TouchPhase.Ended:
                if (_pressedControl is { } released)
                {
                    _pressedControl = null;
                    released.UpdateTouch(touch);
                    released.Unpress(touch);
                    Shared.ControlUnpressed?.Invoke();
                }

                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
            case TouchPhase.Canceled:
                _pressedControl?.UpdateTouch(touch);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(touch), touch.Phase, "Unknown touch phase.");
        }
    }

    private InputTouch? ReadSingleTouch()
    {
        if (Input.TouchCount > 0)
        {
            var first = Input.GetTouch(0);
            var continuesHeld = _pressedControl is not null && first.FingerId == _pressedControlTouch.FingerId;
            return first.Phase == TouchPhase.Began || continuesHeld ? InputTouch.FromTouch(first) : null;
        }

        var from = _pressedControl is not null ? _pressedControlTouch.Position : (Vector2?)null;
        return ReadMouse(from);
    }

    /// <summary>The mouse as a touch record; <paramref name="measureFrom"/> is where its delta is taken from, none for a zero delta.</summary>
    private static InputTouch? ReadMouse(Vector2? measureFrom)
    {
        var mouse = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            return new InputTouch(TouchPhase.Began, MousePointerFingerId, mouse, Vector2.Zero, 0f);
        }

        var released = Input.GetMouseButtonUp(0);
        if (!released && !Input.GetMouseButton(0))
        {
            return null;
        }

        var delta = measureFrom is { } origin ? origin - mouse : Vector2.Zero;
        var phase = released ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new InputTouch(phase, MousePointerFingerId, mouse, delta, InputTime.DeltaTime);
    }

    private void UpdateMultiTouch()
    {
        var count = ReadMultiTouches();
        for (var slot = 0; slot < count; slot++)
        {
            _pressedControls[slot] = CameraManager.Raycast(_pressedControlsTouches[slot].Position);
        }

        KeepStillPressedControls(count);
        if (count == 0)
        {
            return;
        }

        for (var slot = 0; slot < count; slot++)
        {
            var control = _pressedControls[slot];
            if (_pressedControlsTouches[slot].Phase == TouchPhase.Began && control is not null
                && control.Press(_pressedControlsTouches[slot], null) && !_pressedPreviouslyControls.Contains(control))
            {
                _pressedPreviouslyControls.Add(control);
            }
        }

        Shared.InputDetected?.Invoke();
    }

    private int ReadMultiTouches()
    {
        if (Input.TouchCount > 0)
        {
            var count = Math.Min(Input.TouchCount, MaxMultiTouchesCount);
            for (var i = 0; i < count; i++)
            {
                _pressedControlsTouches[i] = InputTouch.FromTouch(Input.GetTouch(i));
            }

            return count;
        }

        // Slot 0 still holds last frame's mouse record, so the delta runs from the last frame.
        if (ReadMouse(_pressedControlsTouches[0].Position) is not { } mouse)
        {
            return 0;
        }

        _pressedControlsTouches[0] = mouse;
        return 1;
    }

    /// <summary>Drives the controls held from earlier frames by their own finger and keeps those that still hold a press.</summary>
    private void KeepStillPressedControls(int count)
    {
        _stillPressedScratch.Clear();
        foreach (var control in _pressedPreviouslyControls)
        {
            if (count == 0 || !EngineObject.Exists(control) || FindSlot(control.Touch.FingerId, count) is not { } slot)
            {
                continue;
            }

            var touch = _pressedControlsTouches[slot];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (_pressedControls[slot] == control)
                    {
                        _stillPressedScratch.Add(control);
                    }
                    else
                    {
                        control.Unpress(default);
                    }

                    break;
                case TouchPhase.Ended:
                    control.UpdateTouch(touch);
                    control.Unpress(default);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                case TouchPhase.Canceled:
                    control.UpdateTouch(touch);
                    _stillPressedScratch.Add(control);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(count), touch.Phase, "Unknown touch phase.");
            }
        }

        _pressedPreviouslyControls.Clear();
        _pressedPreviouslyControls.AddRange(_stillPressedScratch);
    }

    private int? FindSlot(int fingerId, int count)
    {
        for (var slot = 0; slot < count; slot++)
        {
            if (_pressedControlsTouches[slot].FingerId == fingerId)
            {
                return slot;
            }
        }

        return null;
    }

    private sealed class Handlers
    {
        public InputManager? Instance;
        public InputTime InputTime = new();
        public Action? InputUpdated;
        public Action? InputDetected;
        public Action<float>? ScrollWheelChanged;
        public Action<Control>? ControlTouched;
        public Action? ControlUnpressed;
    }
}
