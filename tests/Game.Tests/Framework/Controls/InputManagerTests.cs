/*
 * Plays touches into a small world holding one button and checks which control events come out,
 * and in what order. Press, MoveTo, Lift and Tap on the world imitate one finger, while tests that
 * need numbered fingers write to the host's input and must step the host themselves before a touch
 * counts. The world's Events list is the shared record that most asserts read, so a comparison of
 * the whole list has to come before any further tap. The tests cover interrupted presses, throwing
 * handlers, destroyed controls and several fingers at once.
 */
using System.Numerics;
using Engine;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Controls;

public sealed class InputManagerTests : IDisposable
{
    private readonly ControlsWorld world = new();
    private readonly Button button;

    public InputManagerTests() => button = world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The text only labels the case in the test output; the action is what breaks the held press.
    /// </summary>
    public static TheoryData<string, Action<ControlsWorld>> Interruptions => new()
    {
        { "a view transition cancels the held control", w => w.Input.CancelCurrentControl() },
        { "losing the focus", _ => Application.SetFocus(false) },
        { "losing and regaining the focus", _ => { Application.SetFocus(false); Application.SetFocus(true); } },
        { "input switched off", w => w.Input.IsInputEnabled = false },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void An_interrupted_press_is_cancelled_and_never_clicks(string _, Action<ControlsWorld> interrupt)
    {
        world.Press(Vector2.Zero);
        interrupt(world);
        Assert.False(world.Input.HasControl);
        Assert.False(button.IsPressed);
        // The finger lifts after the interruption, which must add no Click. Input and focus are
        // then restored for every case, because some of the actions leave them off and the closing
        // tap needs both.
        world.Lift();
        world.Input.IsInputEnabled = true;
        Application.SetFocus(true);

        Assert.Equal(["button Down", "button Cancel"], world.Events);

        world.Tap(Vector2.Zero);
        Assert.Contains("button Click", world.Events);
    }

    /// <summary>
    /// The exception must end in the log and not escape from Tap. The button still gets its
    /// Release, so the second tap finds it free and raises the handler again: two clicks, two log
    /// entries.
    /// </summary>
    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void A_throwing_click_handler_is_logged_and_leaves_the_button_free_for_the_next_tap()
    {
        var clicks = 0;
        button.Click += () =>
        {
            clicks++;
            throw new InvalidOperationException("handler failed");
        };

        world.Tap(Vector2.Zero);
        Assert.False(button.IsPressed);
        Assert.Contains("button Release", world.Events);
        world.Tap(Vector2.Zero);

        Assert.Equal(2, clicks);
        Assert.Equal(2, world.Host.Log.Count(entry => entry.Type == LogType.Exception && entry.Message.Contains("handler failed")));
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void A_throwing_one_shot_handler_runs_once()
    {
        var onceRuns = 0;
        button.ClickOnce += () =>
        {
            onceRuns++;
            throw new InvalidOperationException("one-shot failed");
        };

        // The first tap throws in the one-shot handler, which runs ahead of Click, so that tap
        // records no Click. The second tap finds the one-shot handler gone and records the only
        // one.
        world.Tap(Vector2.Zero);
        world.Tap(Vector2.Zero);

        Assert.Equal(1, onceRuns);
        Assert.Single(world.Events, "button Click");
    }

    [Fact]
    public void A_touch_that_begins_over_nothing_presses_nothing_on_its_way()
    {
        // The touch starts outside the 1 by 1 button at the origin; sliding onto it later must not
        // count as a press.
        world.Press(new Vector2(3f, 3f));
        world.MoveTo(Vector2.Zero);
        world.Lift();

        Assert.Empty(world.Events);
    }

    [Fact]
    public void A_button_destroyed_while_held_neither_clicks_nor_blocks_the_next_tap()
    {
        world.Press(Vector2.Zero);
        EngineObject.Destroy(button.GameObject);
        // The step lets the destruction take effect while the finger is still down, so the lift
        // meets a control that no longer exists.
        world.Host.Step();
        world.Lift();
        Assert.False(world.Input.HasControl);

        world.Add<Button>("other", Vector2.Zero, new Vector2(1f, 1f));
        world.Tap(Vector2.Zero);

        Assert.Equal(["button Down", "other Down", "other Click", "other Up", "other Release"], world.Events);
    }

    [Fact]
    public void Fingers_other_than_the_first_are_ignored_until_a_new_first_finger_begins_elsewhere()
    {
        var other = world.Add<Button>("other", new Vector2(0f, 2f), new Vector2(1f, 1f));
        var input = world.Host.Input;
        input.SetFinger(2, world.ScreenPoint(Vector2.Zero));
        world.Host.Step();
        input.SetFinger(3, world.ScreenPoint(other.Position2D));
        world.Host.Step();
        Assert.False(other.IsPressed);

        // Finger 3 ranked behind finger 2 and was ignored. Finger 1 ranks ahead of it and takes
        // over although finger 2 never lifted, and the first button then finishes with a Click,
        // not a Cancel.
        input.SetFinger(1, world.ScreenPoint(other.Position2D));
        world.Host.Step();

        Assert.Equal(["button Down", "button Click", "button Up", "button Release", "other Down"], world.Events);
        Assert.Same(other, world.Input.PressedControl);
    }

    [Fact]
    public void In_multi_touch_mode_each_finger_holds_its_own_control_until_it_lifts()
    {
        world.Input.UseMultiTouch = true;
        // Centres one unit apart and 0.8 wide leave gaps between the buttons. The original button
        // is put in front, so finger 0 holds it, finger 1 holds b0, and so on up to finger 6.
        var buttons = Enumerable.Range(0, 6)
            .Select(i => world.Add<Button>($"b{i}", new Vector2(-2.5f + i, 2f), new Vector2(0.8f, 0.8f)))
            .Prepend(button)
            .ToArray();
        var input = world.Host.Input;
        for (var finger = 0; finger < buttons.Length; finger++)
        {
            input.SetFinger(finger, world.ScreenPoint(buttons[finger].Position2D));
        }

        // Ten frames are more than one for each of the seven fingers, so the two unpressed buttons
        // at the end show a limit of five held controls and not a delay.
        world.Host.Step(10);
        Assert.Equal([true, true, true, true, true, false, false], buttons.Select(b => b.IsPressed));

        input.LiftFinger(1);
        world.Host.Step();

        Assert.False(buttons[1].IsPressed);
        Assert.True(buttons[0].IsPressed);
        Assert.Contains("b0 Release", world.Events);
        Assert.DoesNotContain("button Release", world.Events);
    }
}
