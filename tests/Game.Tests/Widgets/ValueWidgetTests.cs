/*
 * Checks how scroll bars, sliders and progress bars turn a finger position or an assigned value
 * into a stored value, a handle or clip position, and Changed events. The helpers build controls
 * of fixed size, so expected values follow from simple shares of the travel. Tests either assign
 * Value directly or press, move and lift through the controls world. Several place the control
 * away from the origin, to show that touches are measured in the control's own frame.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Framework.Controls;
using Orvane.UI;

namespace Game.Tests.Widgets;

/// <summary>Scroll bars, sliders and progress bars, pressed through the real input manager.</summary>
public sealed class ValueWidgetTests : IDisposable
{
    private readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(ScrollBar.Orientation.Horizontal, 0f, -2f)]
    [InlineData(ScrollBar.Orientation.Horizontal, 0.5f, 0f)]
    [InlineData(ScrollBar.Orientation.Horizontal, 1f, 2f)]
    [InlineData(ScrollBar.Orientation.Horizontal, 1.7f, 2f)]
    [InlineData(ScrollBar.Orientation.Vertical, 0f, 2f)]
    [InlineData(ScrollBar.Orientation.Vertical, 1f, -2f)]
    [InlineData(ScrollBar.Orientation.Vertical, -0.2f, 2f)]
    public void A_scroll_bar_puts_its_handle_along_the_travel_and_keeps_the_value_in_range(ScrollBar.Orientation orientation, float value, float handleAt)
    {
        var bar = AddBar(Vector2.Zero, orientation);

        // After limiting to 0 to 1, the handle stands at -2 + 4 x value on a horizontal bar and at
        // 2 - 4 x value on a vertical one, so 0 is at the top. A value of 1.7 counts as 1 and
        // gives 2.
        bar.Value = value;

        var handle = bar.Handle!.LocalPosition;
        Assert.Equal(handleAt, orientation == ScrollBar.Orientation.Horizontal ? handle.X : handle.Y, 3);
        Assert.Equal(Math.Clamp(value, 0f, 1f), bar.Value, 5);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_by_the_fingers_share_of_the_travel()
    {
        var bar = AddBar(new Vector2(1f, 1f), ScrollBar.Orientation.Horizontal);
        var values = new List<float>();
        bar.Changed += values.Add;
        bar.Value = 0.5f;

        world.Press(new Vector2(1f, 1f));
        // One unit of the four-unit travel adds 0.25 to the starting 0.5, and the handle goes from
        // world x 1 to 2.
        world.MoveTo(new Vector2(2f, 1f));
        world.Lift();

        Assert.NotEmpty(values);
        Assert.Equal(0.75f, bar.Value, 3);
        Assert.Equal(2f, bar.Handle!.Position.X, 3);
    }

    [Fact]
    public void A_press_beside_the_handle_maps_the_finger_in_the_bars_own_frame_wherever_the_bar_stands()
    {
        // The bar stands one unit right of the world origin: a press one unit right of its centre
        // is at three quarters of the travel, not at the bar's end.
        var bar = AddBar(new Vector2(1f, -2f), ScrollBar.Orientation.Horizontal);
        // Sends the handle to the left end, where it covers -2.5 to -1.5 in the bar's frame, so
        // the press at 1 misses it. The value is then (1 + 2) / 4 = 0.75.
        bar.Value = 0f;

        world.Press(new Vector2(2f, -2f));
        world.Lift();

        Assert.Equal(0.75f, bar.Value, 3);
    }

    [Fact]
    public void A_bar_without_a_handle_says_so_and_stays_inert_under_the_finger()
    {
        var bar = world.Add<ScrollBar>("bar", Vector2.Zero, new Vector2(5f, 0.4f));
        bar.OrientationType = ScrollBar.Orientation.Horizontal;
        var raised = 0;
        bar.Changed += _ => raised++;

        world.Press(new Vector2(1f, 0f));
        world.Lift();
        // Without a handle the value is still stored, but neither the press nor this assignment
        // raises Changed.
        bar.Value = 0.3f;

        Assert.Equal(0, raised);
        Assert.Equal(0.3f, bar.Value, 5);
        Assert.Contains(ScrollBar.MissingHandleMessage, world.Host.LogMessages);
    }

    [Theory]
    [InlineData(4, 0.3f, 0.25f)]
    [InlineData(4, 0.4f, 0.5f)]
    [InlineData(4, 0.375f, 0.25f)]
    [InlineData(0, 0.3f, 0.3f)]
    [InlineData(4, 1.2f, 1f)]
    public void A_slider_snaps_to_its_nearest_anchor_with_a_half_step_going_down(int anchors, float value, float stored)
    {
        var slider = AddSlider(Vector2.Zero, Direction.Horizontal);
        // Four anchors divide the range into steps of 0.25. The value 0.375 lies midway between
        // 0.25 and 0.5 and goes down, 1.2 is limited to 1, and a count of 0 turns snapping off.
        slider.AnchorsCount = anchors;

        slider.Value = value;

        Assert.Equal(stored, slider.Value, 5);
    }

    [Theory]
    [InlineData(Direction.Horizontal, 1)]
    [InlineData(Direction.Vertical, 2)]
    public void Only_a_horizontal_slider_ignores_a_value_it_already_holds(Direction direction, int events)
    {
        var slider = AddSlider(Vector2.Zero, direction);
        var raised = 0;
        slider.Changed += _ => raised++;

        slider.Value = 0.6f;
        // The second, equal assignment is dropped by a horizontal slider but raises Changed again
        // on a vertical one.
        slider.Value = 0.6f;

        Assert.Equal(events, raised);
    }

    [Fact]
    public void A_slider_holds_its_new_value_when_it_tells_its_listeners()
    {
        var slider = AddSlider(Vector2.Zero, Direction.Horizontal);
        var seen = new List<(float Told, float Read)>();
        // Reads the slider from inside the handler, so the test fails if the event is raised
        // before the value is stored.
        slider.Changed += told => seen.Add((told, slider.Value));

        slider.Value = 0.25f;

        Assert.Equal([(0.25f, 0.25f)], seen);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_slider_under_the_finger_reads_the_touch_from_its_own_centre(float sliderX)
    {
        var slider = AddSlider(new Vector2(sliderX, 0f), Direction.Horizontal);

        // The finger is 0.5 right of the centre of a 2-unit slider: (0.5 + 1) / 2 = 0.75. The
        // caret's local x is 0.5 wherever the slider stands.
        world.Press(new Vector2(sliderX + 0.5f, 0f));
        world.Lift();

        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.5f, slider.Caret!.LocalPosition.X, 3);
    }

    [Fact]
    public void Dragging_the_caret_drives_the_slider_and_does_not_click()
    {
        var slider = AddSlider(new Vector2(1f, 0f), Direction.Horizontal);
        var caret = world.Add<SliderCaret>("caret", new Vector2(1f, 0f), new Vector2(0.3f, 0.3f), slider);
        caret.Slider = slider;
        var clicks = 0;
        caret.Click += () => clicks++;

        world.Press(new Vector2(1f, 0f));
        // The finger ends 0.8 right of the slider's centre, which gives (0.8 + 1) / 2 = 0.9.
        // Having moved this far, the press counts as a drag, so lifting raises no click.
        world.MoveTo(new Vector2(1.8f, 0f));
        world.Lift();

        Assert.Equal(0.9f, slider.Value, 2);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The value is limited to 0 to 1 and clips one side of the sprite, while the other stays at 1.
    /// With both axes set only the height follows: -0.6 is stored as 0 and gives width 1, height 0.
    /// </summary>
    [Theory]
    [InlineData(Axes.Horizontal, 1.4f, 1f, 1f, 1f)]
    [InlineData(Axes.Horizontal, 0.3f, 0.3f, 1f, 0.3f)]
    [InlineData(Axes.Vertical, 0.3f, 1f, 0.3f, 0.3f)]
    [InlineData(Axes.Horizontal | Axes.Vertical, -0.6f, 1f, 0f, 0f)]
    public void A_progress_bar_clips_its_sprite_along_its_axis(Axes axes, float value, float width, float height, float stored)
    {
        var bar = world.Add<ProgressBar>("progress", Vector2.Zero, new Vector2(4f, 0.4f));
        var sprite = bar.GameObject.AddComponent<Engine.Sprites.ClippedSprite>();
        bar.ProgressSprite = sprite;
        bar.Axes = axes;
        var told = new List<float>();
        bar.Changed += told.Add;

        bar.Value = value;

        Assert.Equal((width, height), (sprite.ClipRect.Width, sprite.ClipRect.Height));
        // Listeners hear of the change once, and with the limited value rather than the one
        // assigned.
        Assert.Equal([stored], told);
        Assert.Equal(stored, bar.Value, 5);
    }

    /// <summary>A 5 x 0.4 bar with a 1 x 0.4 handle drawn by a quad: four units of travel.</summary>
    private ScrollBar AddBar(Vector2 position, ScrollBar.Orientation orientation)
    {
        var size = orientation == ScrollBar.Orientation.Horizontal ? new Vector2(5f, 0.4f) : new Vector2(0.4f, 5f);
        var handleSize = orientation == ScrollBar.Orientation.Horizontal ? new Vector2(1f, 0.4f) : new Vector2(0.4f, 1f);
        var bar = world.Add<ScrollBar>("bar", position, size);
        bar.OrientationType = orientation;
        var handle = world.Add<Handle>("handle", position, handleSize, bar);
        // The quad gives the handle a drawn size of one unit. The bar's 5 units less that 1 leave
        // 4, so the handle's centre runs from -2 to 2.
        Quad(handle.GameObject, handleSize);
        bar.Handle = handle;
        return bar;
    }

    /// <summary>A slider with a 2-unit collider along its axis and a caret.</summary>
    private Slider AddSlider(Vector2 position, Direction direction)
    {
        var size = direction == Direction.Horizontal ? new Vector2(2f, 0.4f) : new Vector2(0.4f, 2f);
        var slider = world.Add<Slider>("slider", position, size);
        slider.Type = direction;
        // The caret is a bare transform with no collider, so a press over it goes to the slider.
        slider.Caret = new GameObject("caret marker").Transform;
        slider.Caret.SetParent(slider.Transform, false);
        return slider;
    }

    private static void Quad(GameObject owner, Vector2 size)
    {
        var half = size / 2f;
        var mesh = new Mesh
        {
            Vertices = [new(-half.X, -half.Y, 0f), new(-half.X, half.Y, 0f), new(half.X, half.Y, 0f), new(half.X, -half.Y, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // Computed once the vertices are set, so the mesh's bounds match the size asked for.
        mesh.RecalculateBounds();
        owner.AddComponent<MeshFilter>().Mesh = mesh;
        owner.AddComponent<MeshRenderer>().Material = new Material(Shader.UnlitTextured);
    }
}
