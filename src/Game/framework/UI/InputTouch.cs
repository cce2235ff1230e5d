using System.Globalization;

namespace Orvane.UI;

/// <summary>
/// One finger as a control sees it. Records from the touch screen carry no delta; the mouse's
/// records measure their delta from where the press began. The default value stands for "no touch".
/// </summary>
public readonly record struct InputTouch(TouchPhase Phase, int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime)
{
    public static InputTouch FromTouch(Touch touch) => new(touch.Phase, touch.FingerId, touch.Position, Vector2.Zero, 0f);

    public override string ToString()
        => string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}, {3}, {4}", Phase, FingerId, Position, DeltaPosition, DeltaTime);
}
