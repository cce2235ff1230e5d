using System.Numerics;

namespace Engine;

/// <summary>What the player is doing this frame: touches, the mouse, the wheel, keys and the accelerometer.</summary>
public static class Input
{
    public const string MouseScrollWheelAxis = "Mouse ScrollWheel";

    public static int TouchCount => State.Touches.Count;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static bool TouchSupported => false;

    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool MousePresent => State.MousePresent;

    /// <summary>The mouse in pixels from the lower-left corner of the game's screen; z is 0.</summary>
    public static Vector3 MousePosition => new(State.MousePosition, 0f);

    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static Vector3 Acceleration => State.Acceleration;

    public static bool BackKeyDown => GetKeyDown(KeyCode.Escape);

    internal static InputState State => Runtime.Current.Service<InputState>();

    public static Touch GetTouch(int index) => State.Touches[index];

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>The scroll wheel under its axis name; every other axis reads 0.</summary>
    public static float GetAxis(string axisName) => axisName == MouseScrollWheelAxis ? State.MouseScrollDelta.Y : 0f;

    internal static void BeginFrame() => State.BeginFrame(Time.UnscaledDeltaTime);
}
