/*
 * Draws a scrollable log and its two buttons through the immediate GUI while the component is
 * enabled and debugOn is set. Text reaches it through the static debug method, which also writes
 * to the normal log. The text sits in a runtime service, so it does not depend on a window
 * existing.
 */
using System.Numerics;
using Engine.Interface;

/// <summary>A log window that slides in from the left with its "Debug" button and empties with "Clear"; shown only where a scene switches it on.</summary>
public class GuiTextDebug : Behaviour
{
    public const float HiddenX = -440f;
    public const int Shown = 1;
    public const int Hidden = 2;

    public bool debugOn;

    private readonly GuiStyle _style = new() { FontSize = 14, TextColor = Color.White };

    private float _windowX = HiddenX;
    private Vector2 _scroll;
    private float _leftSide;
    private float _debugWidth = 420f;

    public int PositionState { get; private set; } = Hidden;

    public float WindowX => _windowX;

    /// <summary>Everything written so far, newest first; one text for every window.</summary>
    public static string WindowText
    {
        get => Runtime.Current.Service<Holder>().Text;
        private set => Runtime.Current.Service<Holder>().Text = value;
    }

    public static void debug(string text)
    {
        WindowText = text + "\n" + WindowText;
        Debug.Log(text);
    }

    protected override void OnEnable() => ImmediateGui.Register(this, Draw);

    protected override void OnDisable() => ImmediateGui.Unregister(this);

    /// <summary>
    /// This is both the shown window's left edge and the buttons' position; it is zero until Start
    /// runs.
    /// </summary>
    protected override void Start() => _leftSide = 120f;

    private void Draw()
    {
        if (!debugOn)
        {
            return;
        }

        ImmediateGui.Depth = 0;
        ImmediateGui.BeginGroup(new Rect(_windowX, 40f, _leftSide, 200f));
        // The returned scroll position must be stored and passed back on the next draw, or
        // scrolling would not persist.
        _scroll = ImmediateGui.BeginScrollView(new Rect(0f, 0f, _debugWidth, 200f), _scroll, new Rect(0f, 0f, 400f, 2000f));
        // The width of 420 less 20 gives 400, matching the scroll content's width.
        ImmediateGui.Box(new Rect(0f, 0f, _debugWidth - 20f, 2000f), WindowText, _style);
        ImmediateGui.EndScrollView();
        ImmediateGui.EndGroup();
        if (ImmediateGui.Button(new Rect(_leftSide, 0f, 75f, 40f), "Debug", _style))
        {
            ToggleWindow();
        }

        if (ImmediateGui.Button(new Rect(_leftSide + 80f, 0f, 75f, 40f), "Clear", _style))
        {
            WindowText = string.Empty;
        }
    }

    private void ToggleWindow()
    {
        var show = PositionState == Hidden;
        PositionState = show ? Shown : Hidden;
        // The window jumps in one step, to 120 when shown or to -440, beyond the left edge, when
        // hidden.
        _windowX = show ? _leftSide : HiddenX;
    }

    private sealed class Holder
    {
        public string Text = string.Empty;
    }
}
