/*
 * Exercises the framework's horizontal and vertical lists: laying out elements, inserting and
 * removing, dragging, throwing, showing an element and the link to a scroll bar. Each test builds
 * a list with a known window size in a fresh ControlsWorld, fills it with elements of a known size
 * and compares positions worked out by hand. Element positions are centres, measured from the
 * middle of the window. Scrolling towards later elements makes the horizontal container's X
 * negative.
 */
using System.Numerics;
using Game.Tests.Framework.Controls;
using Orvane.UI;

namespace Game.Tests.Widgets;

public sealed class FrameworkListTests : IDisposable
{
    private readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Elements_are_laid_from_the_left_edge_with_the_gap_between_them()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(10f, 2f));
        list.Space = 0.5f;

        list.Fill(3, 2f);

        // The window is 10 wide, so its left edge is at -5 and the first centre at -5 + 1 = -4.
        // Each next centre is 2 + 0.5 further right.
        Assert.Equal([-4f, -1.5f, 1f], list.Items.Select(element => element.LocalPosition.X));
    }

    [Fact]
    public void A_vertical_list_lays_its_elements_from_the_top_and_inserts_push_the_later_ones_down()
    {
        var list = world.AddList<VerticalListView>(new Vector2(2f, 8f));
        list.Space = 0.5f;
        list.Fill(2, 1f);

        list.Insert(1, ListWorld.Element(1f, 2f));

        // The top edge is at 4, so the first centre is 3.5 and its lower edge 3. After the gap the
        // new element, 2 high, spans 2.5 to 0.5, centre 1.5. The old second element moves down to
        // -0.5.
        Assert.Equal([3.5f, 1.5f, -0.5f], list.Items.Select(element => element.LocalPosition.Y));
    }

    [Fact]
    public void Inserting_past_the_end_throws_and_hands_the_element_back()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(4f, 2f));
        list.Fill(2, 1f);
        var stray = ListWorld.Element(1f);

        // With two elements, index 2 still appends and 3 is the first one refused. The refused
        // element ends up inactive and is not counted.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(3, stray));
        list.Insert(2, ListWorld.Element(1f));

        Assert.False(stray.GameObject.ActiveSelf);
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void A_list_shorter_than_its_window_follows_the_finger_half_way_and_springs_back()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(4f, 2f));
        list.Fill(1, 1f);
        world.Host.Step();

        world.Press(Vector2.Zero);
        world.MoveTo(new Vector2(1f, 0f));
        // One element of 1 in a window of 4 leaves nothing to scroll, so the whole drag is out of
        // range and counts half: 1 becomes 0.5.
        Assert.Equal(0.5f, list.Container.LocalPosition.X, 3);
        world.Lift();
        world.Host.RunFor(1.5f);

        Assert.Equal(0f, list.Container.LocalPosition.X, 2);
    }

    [Fact]
    public void A_throw_coasts_no_faster_than_the_limit_and_comes_to_rest()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(4f, 2f));
        // 120 units of content keep the far end well away from the first frame of the throw.
        list.Fill(60, 2f);
        world.Host.Step();

        world.Press(Vector2.Zero);
        world.MoveTo(new Vector2(-1f, 0f));
        world.MoveTo(new Vector2(-4f, 0f));
        world.Lift();
        var released = list.Container.LocalPosition.X;
        world.Host.Step();
        var firstFrame = released - list.Container.LocalPosition.X;
        world.Host.RunFor(10f);
        var rested = list.Container.LocalPosition.X;
        world.Host.RunFor(1f);

        // The limit is 150 units a second, which is 2.5 units in a frame of 1/60 second. The lower
        // bound proves that the throw carries on after the lift.
        Assert.InRange(firstFrame, 1f, 150f * world.Host.FrameSeconds);
        Assert.Equal(0f, list.Velocity);
        Assert.Equal(rested, list.Container.LocalPosition.X);
    }

    [Fact]
    public void Showing_an_element_that_cannot_be_centred_stops_at_the_end_of_the_range()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(4f, 2f));
        list.Fill(5, 2f);

        list.Show(1, ListView.AnchorPosition.Center);
        // Element 1 has its centre at -2 + 3 = 1, so the container moves by -1 to centre it.
        Assert.Equal(-1f, list.Container.LocalPosition.X, 4);
        list.Show(4, ListView.AnchorPosition.Center);

        // Centring element 4 would need -7, but 10 units of content in a window of 4 can scroll
        // only 6.
        Assert.Equal(-6f, list.Container.LocalPosition.X, 4);
        Assert.Equal(1f, list.ContainerNormalizedPosition, 4);
    }

    [Fact]
    public void A_list_keeps_its_scroll_bar_in_step_and_the_bar_moves_the_list()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(4f, 2f));
        list.Fill(5, 2f);
        var bar = world.Add<ScrollBar>("bar", new Vector2(0f, -3f), new Vector2(4f, 0.2f));
        bar.OrientationType = ScrollBar.Orientation.Horizontal;
        bar.Handle = world.Add<Handle>("handle", new Vector2(0f, -3f), new Vector2(0.1f, 0.2f), bar);
        list.ScrollBar = bar;
        world.Host.Step();

        list.Show(4, ListView.AnchorPosition.Center);
        world.Host.Step();
        Assert.Equal(1f, bar.Value, 3);

        // Half of the 6 units of range puts the container at -3.
        list.ScrollBarOnChanged(0.5f);
        Assert.Equal(-3f, list.Container.LocalPosition.X, 3);
    }

    [Fact]
    public void Removing_the_floating_element_leaves_none_until_a_later_floating_insert()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(4f, 2f));
        list.Fill(2, 1f);
        var floating = ListWorld.Element(1f);
        list.AddFloating(floating);
        Assert.Same(floating, list.FloatingElement);

        // The floating element was appended after two others, so it has index 2.
        list.Remove(2);
        Assert.Null(list.FloatingElement);
        var next = ListWorld.Element(1f);
        list.InsertFloating(0, next);

        Assert.Same(next, list.FloatingElement);
        // Inserting at 0 puts the new floating element first and shifts the other two right by its
        // width of 1.
        Assert.Equal([-1.5f, -0.5f, 0.5f], list.Items.Select(element => element.LocalPosition.X));
    }

    [Fact]
    public void A_frame_that_takes_no_time_leaves_the_list_where_the_finger_put_it()
    {
        var list = world.AddList<HorizontalListView>(new Vector2(4f, 2f));
        list.Fill(10, 2f);
        world.Host.Step();

        world.Press(Vector2.Zero);
        world.MoveTo(new Vector2(-1f, 0f));
        // With a frame time of zero, a speed computed as distance over time would be infinite or
        // not a number, and would then spoil the position.
        world.Host.FrameSeconds = 0f;
        world.Host.Step(2);
        // Time must run again before the lift, so that a bad speed kept from the zero-length
        // frames would show up in the coast.
        world.Host.FrameSeconds = 1f / 60f;
        world.Lift();
        world.Host.RunFor(1f);

        Assert.True(float.IsFinite(list.Container.LocalPosition.X), $"The list went to {list.Container.LocalPosition.X}.");
        Assert.True(float.IsFinite(list.Velocity));
    }
}
