using Orvane;

namespace UI.Core.GUI;

/// <summary>
/// The game's own touch layer: once per frame it follows every finger, publishes whether a touch
/// began, is held or ended and the mean finger movement, and forgets everything when the game
/// loses or gains focus. Where the mouse makes no touches (a desktop) it reads the left button
/// as finger 0 instead.
/// </summary>
public class TouchManager : SingletonComponent<TouchManager>
{
    public const int MouseFingerId = 0;

    public static event Action? OnResetTouches
    {
        add => State.ResetTouches += value;
        remove => State.ResetTouches -= value;
    }

    public static event Action<int, Vector2>? TouchBegan
    {
        add => State.Began += value;
        remove => State.Began -= value;
    }

    public static event Action<int, Vector2>? TouchPressed
    {
        add => State.Pressed += value;
        remove => State.Pressed -= value;
    }

    public static event Action<int, Vector2>? TouchEnded
    {
        add => State.Ended += value;
        remove => State.Ended -= value;
    }

    /// <summary>This frame a finger went down onto an empty screen.</summary>
    public static bool IsTouchBegan => State.IsTouchBegan;

    /// <summary>This frame at least one finger moved or stayed down.</summary>
    public static bool IsTouchPressed => State.IsTouchPressed;

    /// <summary>This frame the last followed finger was lifted.</summary>
    public static bool IsTouchEnded => State.IsTouchEnded;

    /// <summary>The mean finger movement of this frame, in screen pixels.</summary>
    public static Vector2 AvgDelta => State.AvgDelta;

    private static TouchState State => Runtime.Current.Service<TouchState>();

    public static void Init() => _ = Instance;

    /// <summary>The followed finger at <paramref name="index"/>, or the mouse when there is no such finger.</summary>
    public static Vector2 GetTouchPosition(int index)
    {
        var touches = State.Touches;
        if (index < 0 || index >= touches.Count)
        {
            var mouse = Input.MousePosition;
            return new Vector2(mouse.X, mouse.Y);
        }

        return touches[index].Position;
    }

    /// <summary>The mean movement of this frame in world units of <paramref name="camera"/> (the main camera when null).</summary>
    public static Vector2 GetWorldDelta(Camera? camera)
    {
        camera ??= Camera.Main;
        if (camera is null)
        {
            return Vector2.Zero;
        }

        var moved = camera.ScreenToWorldPoint(new Vector3(AvgDelta, 0f)) - camera.ScreenToWorldPoint(Vector3.Zero);
        return new Vector2(moved.X, moved.Y);
    }

    protected override void Start() => State.Touches.Clear();

    protected override void Update()
    {
        if (Input.TouchCount == 0 && Input.MousePresent)
        {
            UpdateMouse();
        }
        else
        {
            UpdateTouches();
        }
    }

    protected override void OnApplicationFocus(bool focused) => ResetTouches();

    private static void UpdateTouches()
    {
        var state = State;
        state.IsTouchBegan = state.IsTouchPressed = state.IsTouchEnded = false;
        var sum = Vector2.Zero;
        var count = Input.TouchCount;
        for (var i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Moved or TouchPhase.Stationary:
                    state.IsTouchPressed = true;
                    if (state.Find(touch.FingerId) is { } held)
                    {
                        held.Position = touch.Position;
                        sum += held.Delta;
                        state.Pressed?.Invoke(touch.FingerId, touch.Position);
                    }

                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (state.Find(touch.FingerId) is { } lifted)
                    {
                        lifted.Position = touch.Position;
                        sum += lifted.Delta;
                        state.Ended?.Invoke(touch.FingerId, touch.Position);
                        state.Touches.Remove(lifted);
                    }

                    state.IsTouchEnded |= state.Touches.Count == 0;
                    break;
                case TouchPhase.Began:
                    state.Touches.Add(TouchInfo.FromTouch(touch));
                    state.IsTouchBegan |= state.Touches.Count == 1;
                    state.Began?.Invoke(touch.FingerId, touch.Position);
                    break;
            }
        }

        // A frame without touches has no movement to average.
        state.AvgDelta = count > 0 ? sum / count : Vector2.Zero;
    }

    /// <summary>The left button is finger 0: down, held and up this frame; the movement is the mouse's since the last frame while held.</summary>
    private static void UpdateMouse()
    {
        var state = State;
        var mouse = Input.MousePosition;
        var position = new Vector2(mouse.X, mouse.Y);
        state.IsTouchBegan = Input.GetMouseButtonDown(0);
        state.IsTouchPressed = Input.GetMouseButton(0);
        state.IsTouchEnded = Input.GetMouseButtonUp(0);
        state.AvgDelta = Vector2.Zero;
        if (state.IsTouchBegan)
        {
            state.LastMousePosition = mouse;
            state.Began?.Invoke(MouseFingerId, position);
        }

        if (state.IsTouchPressed)
        {
            state.AvgDelta = position - new Vector2(state.LastMousePosition.X, state.LastMousePosition.Y);
            state.LastMousePosition = mouse;
            state.Pressed?.Invoke(MouseFingerId, position);
        }

        if (state.IsTouchEnded)
        {
            state.Ended?.Invoke(MouseFingerId, position);
        }
    }

    /// <summary>Ends every followed finger, each reported by its own finger id.</summary>
    private static void ResetTouches()
    {
        var state = State;
        state.ResetTouches?.Invoke();
        state.IsTouchBegan = state.IsTouchPressed = false;
        state.IsTouchEnded = true;
        state.LastMousePosition = Vector3.Zero;
        state.AvgDelta = Vector2.Zero;
        foreach (var touch in state.Touches)
        {
            state.Ended?.Invoke(touch.FingerId, touch.Position);
        }

        state.Touches.Clear();
    }

    /// <summary>The touch state of the running world, one set for the whole game.</summary>
    private sealed class TouchState
    {
        public readonly List<TouchInfo> Touches = new();
        public Action? ResetTouches;
        public Action<int, Vector2>? Began;
        public Action<int, Vector2>? Pressed;
        public Action<int, Vector2>? Ended;
        public bool IsTouchBegan;
        public bool IsTouchPressed;
        public bool IsTouchEnded;
        public Vector2 AvgDelta;
        public Vector3 LastMousePosition;

        public TouchInfo? Find(int fingerId)
        {
            foreach (var touch in Touches)
            {
                if (touch.FingerId == fingerId)
                {
                    return touch;
                }
            }

            return null;
        }
    }
}
