using System.Numerics;

namespace Engine;

/// <summary>
/// What the host says the devices are doing, and what the game reads of it this frame. The host
/// writes device state between frames; <see cref="BeginFrame"/> turns it into this frame's phases.
/// </summary>
public sealed class InputState
{
    private const int MouseButtonCount = 3;

    private readonly bool[] mouseHeld = new bool[MouseButtonCount];
    private readonly bool[] mouseWasHeld = new bool[MouseButtonCount];
    private readonly bool[] mouseDeviceHeld = new bool[MouseButtonCount];
    private readonly bool[] mouseTapped = new bool[MouseButtonCount];
    private HashSet<KeyCode> keysHeld = new();
    private HashSet<KeyCode> keysWereHeld = new();
    private readonly HashSet<KeyCode> keysDeviceHeld = new();
    private readonly HashSet<KeyCode> keysTapped = new();
    private readonly Dictionary<int, Vector2> fingersDevice = new();
    private readonly Dictionary<int, Vector2> fingersLastFrame = new();
    private readonly List<Touch> touches = new();
    private readonly List<int> fingerScratch = new();
    private float wheelDevice;

    public IReadOnlyList<Touch> Touches => touches;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseScrollDelta { get; private set; }

    public Vector3 Acceleration { get; set; }

    public bool MousePresent { get; set; } = true;

    private Vector2 mouseDevicePosition;

    // Device side, written by the host.
    public void SetMousePosition(Vector2 position) => mouseDevicePosition = position;

    public void SetMouseButton(int button, bool held) => mouseDeviceHeld[button] = held;

    /// <summary>
    /// A press that was already let go when the device was read (a quick tap on a touchpad): the
    /// game sees the button down for one frame and up on the next, so the tap is never lost.
    /// </summary>
    public void TapMouseButton(int button)
    {
        mouseTapped[button] = true;
        mouseDeviceHeld[button] = false;
    }

    public void AddWheel(float delta) => wheelDevice += delta;

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            keysDeviceHeld.Add(key);
        }
        else
        {
            keysDeviceHeld.Remove(key);
        }
    }

    /// <summary>A key pressed and let go between two reads: down for one frame, up on the next.</summary>
    public void TapKey(KeyCode key)
    {
        keysTapped.Add(key);
        keysDeviceHeld.Remove(key);
    }

    /// <summary>Puts a finger down or moves it; <see cref="LiftFinger"/> takes it away.</summary>
    public void SetFinger(int fingerId, Vector2 position) => fingersDevice[fingerId] = position;

    public void LiftFinger(int fingerId) => fingersDevice.Remove(fingerId);

    /// <summary>Lets go of everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(mouseDeviceHeld);
        Array.Clear(mouseTapped);
        keysDeviceHeld.Clear();
        keysTapped.Clear();
        fingersDevice.Clear();
    }

    /// <summary>Where the host last put the mouse, before the next frame reads it (an ad over the game looks here first).</summary>
    public Vector2 DeviceMousePosition => mouseDevicePosition;

    /// <summary>Whether the host last said the left button is down, a tap included.</summary>
    public bool DeviceMouseDown => mouseDeviceHeld[0] || mouseTapped[0];

    /// <summary>Takes the mouse, the wheel and the fingers from the game for the next frame; the keys stay.</summary>
    public void ReleasePointer()
    {
        Array.Clear(mouseDeviceHeld);
        Array.Clear(mouseTapped);
        fingersDevice.Clear();
        wheelDevice = 0f;
    }

    // Game side.
    public bool GetMouseButton(int button) => mouseHeld[button];

    public bool GetMouseButtonDown(int button) => mouseHeld[button] && !mouseWasHeld[button];

    public bool GetMouseButtonUp(int button) => !mouseHeld[button] && mouseWasHeld[button];

    public bool GetKey(KeyCode key) => keysHeld.Contains(key);

    public bool GetKeyDown(KeyCode key) => keysHeld.Contains(key) && !keysWereHeld.Contains(key);

    public bool GetKeyUp(KeyCode key) => !keysHeld.Contains(key) && keysWereHeld.Contains(key);

    internal void BeginFrame(float unscaledDelta)
    {
        Array.Copy(mouseHeld, mouseWasHeld, MouseButtonCount);
        for (var button = 0; button < MouseButtonCount; button++)
        {
            mouseHeld[button] = mouseDeviceHeld[button] || mouseTapped[button];
        }

        Array.Clear(mouseTapped);
        MousePosition = mouseDevicePosition;
        MouseScrollDelta = new Vector2(0f, wheelDevice);
        wheelDevice = 0f;

        // Swapping and refilling by hand keeps an idle frame free of allocations.
        (keysWereHeld, keysHeld) = (keysHeld, keysWereHeld);
        keysHeld.Clear();
        foreach (var key in keysDeviceHeld)
        {
            keysHeld.Add(key);
        }

        foreach (var key in keysTapped)
        {
            keysHeld.Add(key);
        }

        keysTapped.Clear();

        BuildTouches(unscaledDelta);
    }

    private void BuildTouches(float unscaledDelta)
    {
        touches.Clear();
        foreach (var (finger, position) in fingersDevice)
        {
            if (fingersLastFrame.TryGetValue(finger, out var last))
            {
                var delta = position - last;
                var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                touches.Add(new Touch(finger, phase, position, delta, unscaledDelta));
            }
            else
            {
                touches.Add(new Touch(finger, TouchPhase.Began, position, Vector2.Zero, 0f));
            }
        }

        fingerScratch.Clear();
        foreach (var (finger, last) in fingersLastFrame)
        {
            if (!fingersDevice.ContainsKey(finger))
            {
                touches.Add(new Touch(finger, TouchPhase.Ended, last, Vector2.Zero, unscaledDelta));
                fingerScratch.Add(finger);
            }
        }

        foreach (var finger in fingerScratch)
        {
            fingersLastFrame.Remove(finger);
        }

        foreach (var (finger, position) in fingersDevice)
        {
            fingersLastFrame[finger] = position;
        }

        touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
    }
}
