namespace UI.Core.GUI;

/// <summary>One finger the touch manager follows: its id, its latest position and its last movement.</summary>
public class TouchInfo
{
    public int FingerId { get; set; }

    /// <summary>The finger's latest position in screen pixels (set when it goes down, then on every update).</summary>
    public Vector2 StartPosition { get; set; }

    public Vector2 Delta { get; set; }

    /// <summary>Setting stores the movement from the previous position, then the new position.</summary>
    public Vector2 Position
    {
        get => StartPosition;
        set
        {
            Delta = value - StartPosition;
            StartPosition = value;
        }
    }

    public static TouchInfo FromTouch(Touch touch) => new() { FingerId = touch.FingerId, StartPosition = touch.Position, Delta = Vector2.Zero };
}
