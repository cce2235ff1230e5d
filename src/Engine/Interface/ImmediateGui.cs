using System.Numerics;

namespace Engine.Interface;

/// <summary>
/// The immediate-mode interface for diagnostics: behaviours register a pass, and once a frame,
/// after LateUpdate, every pass of an active, enabled behaviour describes what it shows (labels,
/// boxes, buttons, inside groups and scroll views). The host draws the commands over the game. A
/// button reports a click in the pass of the frame the primary mouse button was released over it.
/// Rectangles are screen pixels from the top left.
/// </summary>
public static class ImmediateGui
{
    public const int LayoutLineGap = 4;

    private static GuiState State => Runtime.Current.Service<GuiState>();

    /// <summary>What the last pass asked to draw.</summary>
    public static IReadOnlyList<GuiCommand> Commands => State.Commands;

    /// <summary>The depth later commands are drawn at; lower depths are drawn over higher ones.</summary>
    public static int Depth
    {
        get => State.Depth;
        set => State.Depth = value;
    }

    public static void Register(Behaviour owner, Action pass) => State.Passes.Add((owner, pass));

    public static void Unregister(Behaviour owner) => State.Passes.RemoveAll(entry => entry.Owner == owner);

    public static void Label(Rect rect, string text, GuiStyle style) => Add(GuiCommandKind.Label, rect, text, style.FontSize, style.TextColor);

    public static void Box(Rect rect, string text, GuiStyle style) => Add(GuiCommandKind.Box, rect, text, style.FontSize, style.TextColor);

    /// <summary>A label under the last one laid out automatically in this pass, from the top left of the screen.</summary>
    public static void LayoutLabel(string text, GuiStyle style)
    {
        var state = State;
        Label(new Rect(0f, state.LayoutY, Screen.Width, style.FontSize), text, style);
        state.LayoutY += style.FontSize + LayoutLineGap;
    }

    public static bool Button(Rect rect, string text, GuiStyle style)
    {
        Add(GuiCommandKind.Button, rect, text, style.FontSize, style.TextColor);
        var state = State;
        var absolute = Offset(rect, state);
        return state.ReleasedAt is { } point && absolute.Contains(point) && Clip(state).Contains(point);
    }

    public static void BeginGroup(Rect rect)
    {
        var state = State;
        var absolute = Offset(rect, state);
        state.Frames.Push((new Vector2(absolute.X, absolute.Y), Intersect(Clip(state), absolute)));
    }

    public static void EndGroup() => State.Frames.TryPop(out _);

    /// <summary>A clipped view of <paramref name="content"/> moved by the scroll position, which the mouse wheel changes while the pointer is over it.</summary>
    public static Vector2 BeginScrollView(Rect rect, Vector2 scroll, Rect content)
    {
        var state = State;
        var absolute = Offset(rect, state);
        if (state.Pointer is { } pointer && absolute.Contains(pointer))
        {
            scroll.Y = Math.Clamp(scroll.Y - (Input.MouseScrollDelta.Y * 20f), 0f, MathF.Max(0f, content.Height - rect.Height));
        }

        state.Frames.Push((new Vector2(absolute.X - scroll.X + content.X, absolute.Y - scroll.Y + content.Y), Intersect(Clip(state), absolute)));
        return scroll;
    }

    public static void EndScrollView() => EndGroup();

    /// <summary>Runs every pass; the frame loop calls it once a frame.</summary>
    internal static void RunPass()
    {
        var state = State;
        state.Commands.Clear();
        if (state.Passes.Count == 0)
        {
            return;
        }

        state.Depth = 0;
        state.LayoutY = 0f;
        state.Frames.Clear();
        state.Pointer = Input.MousePresent ? new Vector2(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y) : null;
        state.ReleasedAt = Input.GetMouseButtonUp(0) ? state.Pointer : null;
        for (var i = 0; i < state.Passes.Count; i++)
        {
            var (owner, pass) = state.Passes[i];
            if (owner.IsActiveAndEnabled)
            {
                pass();
            }
        }

        state.Frames.Clear();
    }

    private static void Add(GuiCommandKind kind, Rect rect, string text, int fontSize, Color colour)
    {
        var state = State;
        state.Commands.Add(new GuiCommand(kind, Offset(rect, state), Clip(state), text, fontSize, colour, state.Depth));
    }

    private static Rect Offset(Rect rect, GuiState state)
        => state.Frames.TryPeek(out var frame) ? new Rect(rect.X + frame.Origin.X, rect.Y + frame.Origin.Y, rect.Width, rect.Height) : rect;

    private static Rect Clip(GuiState state) => state.Frames.TryPeek(out var frame) ? frame.Clip : new Rect(0f, 0f, Screen.Width, Screen.Height);

    private static Rect Intersect(Rect a, Rect b)
        => Rect.MinMax(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin), MathF.Max(MathF.Max(a.XMin, b.XMin), MathF.Min(a.XMax, b.XMax)), MathF.Max(MathF.Max(a.YMin, b.YMin), MathF.Min(a.YMax, b.YMax)));

    private sealed class GuiState
    {
        public readonly List<(Behaviour Owner, Action Pass)> Passes = new();
        public readonly List<GuiCommand> Commands = new();
        public readonly Stack<(Vector2 Origin, Rect Clip)> Frames = new();
        public int Depth;
        public float LayoutY;
        public Vector2? Pointer;
        public Vector2? ReleasedAt;
    }
}
