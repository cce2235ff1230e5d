/*
 * Blends and adds rectangles field by field for a value tween, treating position and size alike.
 */
namespace Engine.Tweening;

internal sealed class RectTween(Func<Rect> getter, Action<Rect> setter, Rect endValue, float duration)
    : ValueTween<Rect>(getter, setter, endValue, duration)
{
    /// <summary>
    /// An eased t may pass 1: width 10 to 20 at 1.1 gives 21.
    /// </summary>
    private protected override Rect Lerp(Rect from, Rect to, float t) => new(
        from.X + ((to.X - from.X) * t),
        from.Y + ((to.Y - from.Y) * t),
        from.Width + ((to.Width - from.Width) * t),
        from.Height + ((to.Height - from.Height) * t));

    private protected override Rect Add(Rect value, Rect change)
        => new(value.X + change.X, value.Y + change.Y, value.Width + change.Width, value.Height + change.Height);
}
