/*
 * Checks the static TouchManager: its began, pressed and ended flags, its average movement, its
 * events and its reset on a change of focus. Each test sets fingers or the mouse on the headless
 * host and then steps a frame, which is when the manager reads them. Only the change of focus
 * takes effect without a step.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using UI.Core.GUI;

namespace Game.Tests.Widgets;

/// <summary>The touch manager's flags and reset, driven by fingers of the headless host.</summary>
public sealed class TouchManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TouchManagerTests()
    {
        TouchManager.Init();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reads the three flags together, so an assertion also fails when a flag is set that should
    /// not be.
    /// </summary>
    private static (bool Began, bool Pressed, bool Ended) Flags => (TouchManager.IsTouchBegan, TouchManager.IsTouchPressed, TouchManager.IsTouchEnded);

    [Fact]
    public void One_finger_begins_once_is_held_while_down_and_ends_when_lifted()
    {
        host.Input.SetFinger(3, new Vector2(10f, 10f));
        host.Step();
        Assert.Equal((true, false, false), Flags);
        host.Input.SetFinger(3, new Vector2(14f, 10f));
        host.Step();
        Assert.Equal((false, true, false), Flags);
        Assert.Equal(new Vector2(4f, 0f), TouchManager.AvgDelta);
        // A finger that rests without moving still counts as pressed.
        host.Step();
        Assert.Equal((false, true, false), Flags);

        host.Input.LiftFinger(3);
        host.Step();
        Assert.Equal((false, false, true), Flags);
    }

    [Fact]
    public void With_two_fingers_the_touch_ends_only_with_the_last_one()
    {
        host.Input.SetFinger(1, new Vector2(10f, 10f));
        host.Input.SetFinger(2, new Vector2(50f, 10f));
        // The second frame takes both fingers past their beginning, so they are held when the
        // first one lifts.
        host.Step(2);

        host.Input.LiftFinger(2);
        host.Step();
        Assert.False(TouchManager.IsTouchEnded);
        host.Input.LiftFinger(1);
        host.Step();
        Assert.True(TouchManager.IsTouchEnded);
    }

    [Fact]
    public void A_frame_without_any_touch_has_no_movement_rather_than_an_undefined_one()
    {
        // Without a mouse or fingers there are no touches to average, and the result must be zero
        // and not the outcome of 0 / 0.
        host.Input.MousePresent = false;
        host.Step();

        Assert.Equal(Vector2.Zero, TouchManager.AvgDelta);
    }

    [Fact]
    public void A_change_of_focus_ends_every_finger_under_its_own_id()
    {
        var ended = new List<int>();
        var resets = 0;
        TouchManager.TouchEnded += (finger, _) => ended.Add(finger);
        TouchManager.OnResetTouches += () => resets++;
        host.Input.SetFinger(7, new Vector2(10f, 10f));
        host.Input.SetFinger(4, new Vector2(20f, 10f));
        host.Step();

        Application.SetFocus(false);

        // Sorted before comparing, because the order in which the fingers end is not part of the
        // rule.
        Assert.Equal([4, 7], ended.Order());
        Assert.Equal(1, resets);
        Assert.Equal((false, false, true), Flags);
        // Focus belongs to the static Application, so it is given back for the tests that follow.
        Application.SetFocus(true);
    }

    [Fact]
    public void On_a_desktop_the_left_mouse_button_is_finger_zero_and_its_movement_the_average()
    {
        var began = new List<int>();
        TouchManager.TouchBegan += (finger, _) => began.Add(finger);
        host.MouseDown(new Vector2(100f, 100f));
        host.Step();
        // Unlike a finger, the mouse button reports began and pressed in the same frame.
        Assert.Equal((true, true, false), Flags);
        host.MouseMove(new Vector2(100f, 130f));
        host.Step();
        Assert.Equal(new Vector2(0f, 30f), TouchManager.AvgDelta);

        host.MouseUp();
        host.Step();
        Assert.Equal((false, false, true), Flags);
        Assert.Equal([TouchManager.MouseFingerId], began);
    }
}
