/*
 * Pins down which events a control raises, and in what order, when it is pressed, dragged, moved
 * or taken out of its list. ControlsWorld records the events of each control it adds as "name
 * Event" in world.Events, and the tests compare that list. Press, MoveTo and Lift drive the mouse
 * and step the host, so events are there to read once the call returns. A child lies in front of
 * its list, so the touch finds the button first, and the list hears of it only through
 * RegisterPressFromChildren.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Orvane.UI;
using Orvane.UI.Core;
using Xunit;

namespace Game.Tests.Framework.Controls;

public sealed class ControlEventTests : IDisposable
{
    private readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tap_on_a_button_inside_a_list_runs_the_events_of_both_in_order()
    {
        var list = world.Add<TouchArea>("list", Vector2.Zero, new Vector2(4f, 4f));
        list.RegisterPressFromChildren = true;
        var button = world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f), list);
        Control.StaticDown += control => world.Events.Add($"static Down {control.Name}");
        Control.StaticUp += control => world.Events.Add($"static Up {control.Name}");
        Control.StaticRelease += control => world.Events.Add($"static Release {control.Name}");

        world.Press(Vector2.Zero);
        Assert.True(button.IsPressed && list.IsPressed);
        world.Lift();

        // The button comes before its list, and a control's own event before the static one. Click
        // falls between Down and Up. StaticDown is heard for the button only, while StaticUp and
        // StaticRelease are heard for both.
        Assert.Equal(
            [
                "button Down", "static Down button", "list Down",
                "button Click", "button Up", "static Up button", "button Release", "static Release button",
                "list Up", "static Up list", "list Release", "static Release list",
            ],
            world.Events);
        Assert.False(button.IsPressed || list.IsPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactive_stays_silent_while_its_list_takes_the_press()
    {
        var list = world.Add<TouchArea>("list", Vector2.Zero, new Vector2(4f, 4f));
        list.RegisterPressFromChildren = true;
        var button = world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f), list);
        // The button still lies under the finger but refuses the press, which then reaches the
        // list alone.
        button.Interactively = false;

        world.Press(Vector2.Zero);
        Assert.False(button.IsPressed);
        Assert.True(list.IsAreaPressed);
        world.Lift();

        Assert.Equal(["list Down", "list Up", "list Release"], world.Events);
    }

    [Fact]
    public void A_list_that_takes_the_press_lets_its_button_go_without_a_click()
    {
        var list = world.Add<TouchArea>("list", Vector2.Zero, new Vector2(4f, 4f));
        list.RegisterPressFromChildren = true;
        world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f), list);

        world.Press(Vector2.Zero);
        // Drops the two Down events, so the checks below see only what taking over the press
        // causes.
        world.Events.Clear();
        world.Input.OverrideClearAllChildrenPresses(list);
        Assert.Equal(["button Up"], world.Events);
        world.Lift();

        // The button hears Release to restore its look, but neither Up again nor Click.
        Assert.Equal(["button Up", "button Release", "list Up", "list Release"], world.Events);
    }

    [Fact]
    public void A_second_press_of_a_pressed_control_is_refused_and_changes_nothing()
    {
        var list = world.Add<TouchArea>("list", Vector2.Zero, new Vector2(4f, 4f));
        var button = world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f), list);
        world.Press(Vector2.Zero);

        // The refusal must also be silent: one Down remains. The list is absent from the events
        // because it does not register presses from its children.
        Assert.False(button.Press(default, null));
        Assert.True(list.CheckIsUiItemChildOfMe(button));
        Assert.Equal(["button Down"], world.Events);
    }

    /// <summary>
    /// The threshold is 0.5 units on either axis and includes its limit: 0.5 still clicks, 0.51
    /// does not. Half a unit is exactly 64 screen pixels, so rounding cannot blur the edge. Going
    /// out to 0.6 and back shows that a drag, once begun, is not undone by returning.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> Moves => new()
    {
        { "finger still", [], true },
        { "finger 0.5 right", [new(0.5f, 0f)], true },
        { "finger 0.5 down", [new(0f, -0.5f)], true },
        { "finger 0.51 right", [new(0.51f, 0f)], false },
        { "finger 0.51 up", [new(0f, 0.51f)], false },
        { "finger out 0.6 and back", [new(0.6f, 0f), Vector2.Zero], false },
        { "finger off the button", [new(3f, 0f)], false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_button_clicks_only_when_the_finger_stayed_within_the_drag_threshold(string _, Vector2[] path, bool clicks)
    {
        var button = world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f));

        world.Press(Vector2.Zero);
        foreach (var point in path)
        {
            // Each point gets its own frames; otherwise the way out to 0.6 would be lost and only
            // the return seen.
            world.MoveTo(point);
        }

        // Read before the lift, while the press still lasts. The flag is expected in just those
        // rows that moved and must not click.
        Assert.Equal(path.Length > 0 && !clicks, button.IsTouchDragged);
        world.Lift();

        Assert.Equal(clicks, world.Events.Contains("button Click"));
        // Release arrives whether or not the button clicked.
        Assert.Contains("button Release", world.Events);
    }

    /// <summary>
    /// The finger stays at the centre and the list moves instead. At 0.6 the 2 by 2 button still
    /// spans -0.4 to 1.6 under the finger, so the click is lost to the movement and not to a miss.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.6f, false)]
    public void A_button_carried_away_by_its_list_does_not_click(float shift, bool clicks)
    {
        var list = world.Add<TouchArea>("list", Vector2.Zero, new Vector2(6f, 6f));
        var button = world.Add<Button>("button", Vector2.Zero, new Vector2(2f, 2f), list);

        world.Press(Vector2.Zero);
        list.Transform.Position = new Vector3(shift, 0f, 0f);
        // The button compares its position during a frame, so the shift must be stepped before
        // IsMoved is read.
        world.Host.Step();
        Assert.Equal(!clicks, button.IsMoved);
        world.Lift();

        Assert.Equal(clicks, world.Events.Contains("button Click"));
    }

    [Fact]
    public void A_pressed_control_taken_out_of_its_list_cancels_the_list_on_the_next_touch()
    {
        var list = world.Add<TouchArea>("list", Vector2.Zero, new Vector2(4f, 4f));
        list.RegisterPressFromChildren = true;
        var item = world.Add<Button>("item", Vector2.Zero, new Vector2(1f, 1f), list);
        world.Press(Vector2.Zero);

        item.Transform.SetParent(null);
        // A move of 0.1 is far below the drag threshold; it only gives the list a touch update in
        // which to notice that the pressed item is no longer its child.
        world.MoveTo(new Vector2(0.1f, 0f));

        Assert.Contains("list Cancel", world.Events);
        Assert.False(list.IsPressed);
    }

    [Fact]
    public void Bounds_are_kept_until_they_are_recalculated()
    {
        var element = new GameObject("empty").AddComponent<Element>();
        // This read fixes the empty bounds before the picture exists, which is what the later
        // check relies on.
        Assert.Equal(Vector2.Zero, element.Size);

        var child = new GameObject("picture");
        child.Transform.SetParent(element.Transform);
        var sprite = child.AddComponent<Engine.Sprites.SimpleSprite>();
        sprite.SetSprite(Engine.Sprites.SpriteCollection.FromTexture(new Texture2D(100, 50), "box"), 0);

        // Adding a child does not refresh the size by itself. After RecalculateBounds the 100 by
        // 50 texture counts as 1 by 0.5 units.
        Assert.Equal(Vector2.Zero, element.Size);
        element.RecalculateBounds();
        Assert.Equal(new Vector2(1f, 0.5f), element.Size);
    }
}
