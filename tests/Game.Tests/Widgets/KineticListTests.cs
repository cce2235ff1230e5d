/*
 * Covers the vertical item list and the scroller that moves its container: stacking, pooling,
 * dragging, throwing, springing back, the wheel and visibility. KineticListWorld supplies the
 * list, its scroller and rows of chosen heights, and its World turns presses and moves into mouse
 * input. The container rests at Top and its Y grows as later rows come into view. The window is 4
 * units high, so ten rows of height 1 can scroll 6 units, a figure that several tests rely on.
 */
using System.Numerics;
using Engine;
using Gui.Lists;
using Orvane.ObjectPool;
using UI.Core.GUI;

namespace Game.Tests.Widgets;

/// <summary>The game's list and its kinetic scroller, dragged with the mouse as on a desktop.</summary>
public sealed class KineticListTests : IDisposable
{
    private readonly KineticListWorld kinetic = new();

    public void Dispose() => kinetic.Dispose();

    private ListView List => kinetic.List;

    private float ContainerY => List.Container.LocalPosition.Y;

    [Fact]
    public void Items_stack_downward_with_their_gaps_and_set_the_scroll_range()
    {
        List.SpaceBetweenItems = 0.5f;

        kinetic.Fill(1f, 2f, 1f);

        // Each value is a centre: the second row starts at -1 - 0.5 = -1.5 and is 2 high, giving
        // -2.5. The third starts at -4 and ends at -5, the total height.
        Assert.Equal([-0.5f, -2.5f, -4.5f], List.Items.Select(item => item.LocalPosition.Y));
        Assert.Equal(5f, List.Height);
        Assert.Equal(-5f, kinetic.Scroller.BottomPosition);
        // The content is 5 high and the window 4, which leaves 1 unit to scroll.
        Assert.Equal(1f, kinetic.Scroller.OnBottomOffset);
    }

    [Fact]
    public void Removing_an_item_hands_it_back_to_the_pool_and_re_lays_the_rest_before_telling_of_the_move()
    {
        List.SpaceBetweenItems = 0.5f;
        var rows = kinetic.Fill(1f, 2f, 1f);
        var moves = 0;
        List.Moved += _ => moves++;

        List.Remove(1);
        kinetic.World.Host.RunFor(0.3f);
        // The remaining rows are still sliding after 0.3 seconds; Moved is raised once, when the
        // re-lay is over, and not for each frame.
        Assert.Equal(0, moves);
        kinetic.World.Host.RunFor(0.2f);

        Assert.Equal(1, moves);
        // The last row closes up to -1 - 0.5 - 0.5 = -2. Rounding hides the small error of the
        // animation.
        Assert.Equal([-0.5f, -2f], List.Items.Select(item => MathF.Round(item.LocalPosition.Y, 3)));
        // Getting a row from the pool returns the very instance that was removed.
        Assert.Same(rows[1], Pool.Get<KineticListWorld.Row>());
    }

    [Fact]
    public void A_re_lay_cut_short_by_clear_or_by_destroying_the_list_tells_of_no_move()
    {
        kinetic.Fill(1f, 1f, 1f);
        var moves = 0;
        List.Moved += _ => moves++;

        List.Remove(0);
        // Clears while the re-lay started by Remove is still running. The 0.6 seconds that follow
        // outlast a full re-lay, so a late event would be counted.
        List.Clear();
        kinetic.World.Host.RunFor(0.6f);
        Assert.Equal(0, moves);

        kinetic.Fill(1f, 1f);
        List.Remove(0);
        // The same interruption, this time by destroying the list; the handler is still
        // subscribed.
        EngineObject.Destroy(List.GameObject);
        kinetic.World.Host.RunFor(0.6f);
        Assert.Equal(0, moves);
    }

    [Fact]
    public void Clearing_puts_the_list_back_to_the_top_and_stops_it()
    {
        kinetic.Fill(1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f);
        // Let go without holding still, so the list is in motion when Clear is called.
        kinetic.World.Drag(new Vector2(0f, 2f), 4, holdStill: false);

        List.Clear();
        kinetic.World.Host.RunFor(1f);

        Assert.Equal(KineticListWorld.Top, ContainerY, 4);
        Assert.Empty(List.Items);
        Assert.Equal(0f, kinetic.Scroller.Speed);
    }

    [Fact]
    public void Dragging_inside_the_range_moves_the_content_with_the_finger_and_holds_it_when_the_finger_rests()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        kinetic.World.Press(new Vector2(0f, 0f));
        kinetic.World.MoveTo(new Vector2(0f, 0.5f));
        kinetic.World.MoveTo(new Vector2(0f, 1.5f));
        var dragged = ContainerY;
        // The button stays down with no movement, and the content must neither drift nor coast.
        kinetic.World.Host.Step(10);

        Assert.Equal(KineticListWorld.Top + 1.5f, dragged, 3);
        Assert.Equal(dragged, ContainerY, 3);
        kinetic.World.Lift();
    }

    [Fact]
    public void A_vertical_list_locked_sideways_by_the_first_movement_never_scrolls_until_touched_again()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        kinetic.World.Press(Vector2.Zero);
        // The first movement is 0.6 sideways against 0.1 up, so the gesture locks to the
        // horizontal axis. The 1.5 units upward that follow are ignored.
        kinetic.World.MoveTo(new Vector2(0.6f, 0.1f));
        kinetic.World.MoveTo(new Vector2(0.6f, 1.6f));
        Assert.Equal(ScrollAxis.Horizontal, kinetic.Scroller.DeltaAxis);
        Assert.Equal(KineticListWorld.Top, ContainerY, 4);
        kinetic.World.Lift();

        // A new press chooses the axis afresh, so this vertical drag scrolls.
        kinetic.World.Drag(new Vector2(0f, 1f), 2, holdStill: true);

        Assert.True(ContainerY > KineticListWorld.Top + 0.9f);
    }

    [Fact]
    public void Past_the_top_the_content_follows_half_way_then_not_at_all_and_springs_back()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        kinetic.World.Press(Vector2.Zero);
        kinetic.World.MoveTo(new Vector2(0f, -1f));
        var pulled = ContainerY;
        kinetic.World.MoveTo(new Vector2(0f, -1.4f));
        // Already past the top, the finger moves 0.4 further and the content only 0.2.
        var halfWay = pulled - ContainerY;
        for (var step = 2; step <= 20; step++)
        {
            // The finger ends at -9.4. Half of that would be 4.7, but the stretch must stop
            // between 2 and 2.25.
            kinetic.World.MoveTo(new Vector2(0f, -1.4f - (0.4f * step)));
        }

        var stretched = KineticListWorld.Top - ContainerY;
        kinetic.World.Lift();
        kinetic.World.Host.RunFor(0.6f);

        Assert.Equal(0.2f, halfWay, 3);
        Assert.InRange(stretched, 2f, 2.25f);
        Assert.Equal(KineticListWorld.Top, ContainerY, 3);
    }

    [Fact]
    public void A_throw_coasts_with_a_decaying_speed_and_a_coast_past_the_end_springs_back_to_it()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        kinetic.World.Press(Vector2.Zero);
        kinetic.World.MoveTo(new Vector2(0f, 0.2f));
        kinetic.World.MoveTo(new Vector2(0f, 0.6f));
        kinetic.World.Host.MouseMove(kinetic.World.ScreenPoint(new Vector2(0f, 1f)));
        kinetic.World.Host.Step();
        kinetic.World.Lift();
        // Read before the next step, because the speed decays with each frame.
        var released = kinetic.Scroller.Speed;
        kinetic.World.Host.Step();
        var seconds = kinetic.World.Host.FrameSeconds;

        // One frame moves the speed towards zero by 1.5 times the frame time: at 1/60 second it
        // loses 2.5 percent.
        Assert.Equal(released + ((0f - released) * seconds * 1.5f), kinetic.Scroller.Speed, 2);
        kinetic.World.Host.RunFor(4f);
        // The throw is strong enough to pass the end, so the list settles exactly at its full
        // range of 6.
        Assert.Equal(KineticListWorld.Top + 6f, ContainerY, 3);
    }

    [Fact]
    public void Scrolling_to_a_place_below_the_end_stops_at_the_end_at_once_without_a_scroll_event()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        var calls = new List<string>();
        kinetic.Scroller.OnScroll += () => calls.Add("scroll");

        // With a duration of zero both callbacks run inside the call, so no step is needed before
        // the checks. The target is held to MinPosition, and OnScroll stays silent.
        kinetic.Scroller.ScrollTo(-100f, 0f, () => calls.Add("update"), () => calls.Add("complete"), Engine.Tweening.Ease.Linear);

        Assert.Equal(["update", "complete"], calls);
        Assert.Equal(kinetic.Scroller.MinPosition, kinetic.Scroller.AxisPosition, 4);
    }

    [Fact]
    public void A_finger_that_leaves_the_list_keeps_dragging_it()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        kinetic.World.Press(new Vector2(0f, 1f));
        kinetic.World.MoveTo(new Vector2(0f, 1.5f));
        kinetic.World.MoveTo(new Vector2(0f, 2.5f));
        // The window reaches only 2 units above its middle, so the last two moves are outside it.
        // The content still follows the full 2.5 units from the press at 1.
        kinetic.World.MoveTo(new Vector2(0f, 3.5f));

        Assert.Equal(KineticListWorld.Top + 2.5f, ContainerY, 3);
        kinetic.World.Lift();
    }

    [Fact]
    public void A_frame_that_takes_no_time_moves_the_content_by_the_fingers_step_without_an_endless_speed()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        kinetic.World.Press(Vector2.Zero);
        kinetic.World.MoveTo(new Vector2(0f, 0.5f));
        kinetic.World.Host.FrameSeconds = 0f;
        // This move of 0.5 falls in a frame of zero length: the position takes the step in full,
        // but the speed must not come from dividing by that time.
        kinetic.World.MoveTo(new Vector2(0f, 1f));

        Assert.Equal(KineticListWorld.Top + 1f, ContainerY, 3);
        Assert.True(float.IsFinite(kinetic.Scroller.Speed) && kinetic.Scroller.Speed < ScrollController.MaxSpeed);
    }

    [Fact]
    public void A_locked_list_does_not_follow_a_drag()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        List.IsLockedScroll = true;

        kinetic.World.Drag(new Vector2(0f, 1.5f), 3, holdStill: false);
        // Waits after the release, since a locked list must not coast from the throw either.
        kinetic.World.Host.RunFor(0.5f);

        Assert.Equal(KineticListWorld.Top, ContainerY, 4);
    }

    [Fact]
    public void An_item_counts_as_visible_up_to_one_height_beyond_each_edge()
    {
        var rows = kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());

        // Rows 0 to 4 reach down to y -2.5, within one height of the bottom edge.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i <= 4), rows.Select(row => row.IsVisible));
        // Scrolls to the very end: row 0 is now far above the window and row 9 is inside it.
        List.ContainerPosition = new Vector3(0f, KineticListWorld.Top + 6f, 0f);

        // The row's history holds one entry per change: shown when filled, then hidden.
        Assert.Equal([true, false], rows[0].Visibility);
        Assert.True(rows[9].IsVisible);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_and_stops_at_the_top()
    {
        kinetic.Fill(Enumerable.Repeat(1f, 10).ToArray());
        // The pointer has to be over the list for the wheel to reach it.
        kinetic.World.Host.MouseMove(kinetic.World.ScreenPoint(Vector2.Zero));

        kinetic.World.Host.Input.AddWheel(-2f);
        kinetic.World.Host.RunFor(0.3f);
        var scrolled = ContainerY;
        // Turns back further than the first turn went, so only the limit at the top can stop the
        // list there.
        kinetic.World.Host.Input.AddWheel(5f);
        kinetic.World.Host.RunFor(0.3f);

        Assert.True(scrolled > KineticListWorld.Top + 0.5f, $"The wheel left the list at {scrolled}.");
        Assert.Equal(KineticListWorld.Top, ContainerY, 3);
    }
}
