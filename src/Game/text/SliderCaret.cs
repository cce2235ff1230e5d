using Orvane.UI;

/// <summary>
/// The slider's knob as a button: dragging it drives the slider's value, measured from the
/// slider's own centre; a tap without a drag clicks.
/// </summary>
public class SliderCaret : Button
{
    public Slider? Slider { get; set; }

    public Direction Type { get; set; }

    protected override void Update()
    {
        if (IsPressed && Slider?.Collider is { } collider)
        {
            var bounds = collider.Bounds;
            var length = Type == Direction.Horizontal ? bounds.Size.X : bounds.Size.Y;
            var touch = TouchPosition;
            var along = Type == Direction.Horizontal ? touch.X - bounds.Center.X : touch.Y - bounds.Center.Y;
            if (length > 0f)
            {
                Slider.Value = ((length / 2f) + along) / length;
            }
        }

        base.Update();
    }
}
