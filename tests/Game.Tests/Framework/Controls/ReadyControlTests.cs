/*
 * Checks the finished controls, namely button, touch area, toggle and drag element, by moving one
 * simulated finger over them. Each test adds its control to a new world, performs press, move and
 * lift in that order, and then reads the control's state or a list of recorded calls. The toggle
 * needs a knob, which AddKnob builds with its two sprites. Drag tests use two small nested classes
 * that write down drops and hover calls, so that order and number can be compared.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Sprites;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Controls;

public sealed class ReadyControlTests : IDisposable
{
    private readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_one_shot_handler_runs_before_Click_and_StaticClick_on_the_first_tap_only()
    {
        var button = world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f));
        button.ClickOnce += () => world.Events.Add("once");
        Button.StaticClick += clicked => world.Events.Add($"static Click {clicked.Name}");

        world.Tap(Vector2.Zero);
        world.Tap(Vector2.Zero);

        // Only the first tap contains "once", and it stands before Click; the rest of the sequence
        // is the same for both taps.
        Assert.Equal(
            ["button Down", "once", "button Click", "static Click button", "button Up", "button Release",
             "button Down", "button Click", "static Click button", "button Up", "button Release"],
            world.Events);
    }

    [Fact]
    public void A_touch_area_reports_its_press_while_held()
    {
        var area = world.Add<TouchArea>("area", Vector2.Zero, new Vector2(2f, 2f));
        world.Press(Vector2.Zero);
        Assert.True(area.IsAreaPressed);
        world.Lift();
        Assert.False(area.IsAreaPressed);
    }

    /// <summary>
    /// A move of 0 means a plain tap. The knob is 0.8 wide in a toggle 2 wide, which leaves 1.2 of
    /// room: a move of 1.2 crosses all of it and 0.6 only half, where the toggle keeps its value.
    /// </summary>
    public static TheoryData<string, bool, float, bool, bool> ToggleMoves => new()
    {
        // name, starts on, finger moves by, ends on, raises Changed
        { "tap turns an off toggle on", false, 0f, true, true },
        { "tap turns an on toggle off", true, 0f, false, true },
        { "drag of an on knob to the left half turns it off", true, -1.2f, false, true },
        { "drag of an on knob within the right half snaps back", true, -0.6f, true, false },
        { "drag of an off knob to the right half turns it on", false, 1.2f, true, true },
    };

    [Theory]
    [MemberData(nameof(ToggleMoves))]
    public void A_toggle_decides_by_tap_or_by_the_side_the_knob_is_let_go_on(string _, bool startsOn, float move, bool endsOn, bool changes)
    {
        var toggle = world.Add<Toggle>("toggle", Vector2.Zero, new Vector2(2f, 1f));
        toggle.Indicator = AddKnob(toggle);
        // The value is set after the knob is attached and before Changed is listened to, so
        // knobStart is the resting place for that value and the setup does not show up in the
        // recorded changes.
        toggle.Value = startsOn;
        var changed = new List<bool>();
        toggle.Changed += changed.Add;
        var knobStart = toggle.Indicator.LocalPosition.X;

        world.Press(Vector2.Zero);
        if (move != 0f)
        {
            world.MoveTo(new Vector2(move, 0f));
            // The knob moves by the distance the finger travelled and does not jump to the finger,
            // and it stops at the borders however far the finger goes.
            Assert.Equal(Math.Clamp(knobStart + move, toggle.LeftBorder, toggle.RightBorder), toggle.Indicator.LocalPosition.X, 4);
        }

        world.Lift();

        Assert.Equal(endsOn, toggle.Value);
        // After the lift the knob rests exactly on a border, even when it was let go in between,
        // and its sprite matches the final value.
        Assert.Equal(endsOn ? toggle.RightBorder : toggle.LeftBorder, toggle.Indicator.LocalPosition.X);
        Assert.Equal(endsOn ? "on" : "off", toggle.Indicator.GetComponent<BaseSprite>()!.CurrentSprite!.Name);
        // Changed is raised once with the new value, or not at all when the knob snaps back to
        // where it began.
        Assert.Equal(changes ? [endsOn] : [], changed);
    }

    [Fact]
    public void A_drag_element_follows_the_finger_and_is_dropped_on_the_target_under_it()
    {
        var dragged = world.Add<Draggable>("dragged", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var target = new GameObject("target") { Layer = 2 };
        target.Transform.Position = new Vector3(2f, 0f, 1f);
        target.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var hover = target.AddComponent<HoverTarget>();

        world.Press(Vector2.Zero);
        // The target's collider reaches 0.5 up and down from its centre, so y 0.25 is still over
        // it. Leaving to x -2 and coming back gives a second enter.
        world.MoveTo(new Vector2(2f, 0.25f));
        Assert.Equal(new Vector2(2f, 0.25f), dragged.Position2D);
        world.MoveTo(new Vector2(-2f, 0f));
        world.MoveTo(new Vector2(2f, 0f));
        world.Lift();

        // How often OnHoverOver is called depends on the frames spent there, so runs of equal
        // calls are folded into one: enter, over, over, exit becomes enter, over, exit.
        var phases = hover.Calls.Where((call, i) => i == 0 || call != hover.Calls[i - 1]);
        // The last exit comes from the lift, since the finger is still over the target at that
        // moment.
        Assert.Equal(["enter", "over", "exit", "enter", "over", "exit"], phases);
        Assert.Equal([hover], dragged.Drops);
    }

    [Fact]
    public void A_drag_element_let_go_over_nothing_is_dropped_on_none()
    {
        var dragged = world.Add<Draggable>("dragged", Vector2.Zero, new Vector2(0.5f, 0.5f));
        world.Tap(Vector2.Zero);
        // A drop over nothing is still reported, once, with null as its target.
        Assert.Equal([null], dragged.Drops);
    }

    /// <summary>
    /// Cuts an 8 by 4 texture into two 4 by 4 sprites and starts with index 0, "off". The region
    /// names must equal the two state names given to the indicator, because the toggle test checks
    /// the shown sprite by name.
    /// </summary>
    private static ToggleIndicator AddKnob(Toggle toggle)
    {
        var knob = new GameObject("knob") { Layer = ControlsWorld.UiLayer };
        knob.Transform.SetParent(toggle.Transform, false);
        var texture = new Texture2D(8, 4);
        var atlas = new SpriteAtlas(texture, [new SpriteRegion("off", new Rect(0, 0, 4, 4), new Vector2(0.5f)), new SpriteRegion("on", new Rect(4, 0, 4, 4), new Vector2(0.5f))]);
        var sprite = knob.AddComponent<SimpleSprite>();
        sprite.SetSprite(new SpriteCollection("knobs", atlas), 0);
        var indicator = knob.AddComponent<ToggleIndicator>();
        indicator.OnStateSpriteName = "on";
        indicator.OffStateSpriteName = "off";
        indicator.SizeX = 0.8f;
        return indicator;
    }

    /// <summary>
    /// Keeps every drop, null included, so a test can tell a drop on nothing from no drop at all.
    /// </summary>
    private sealed class Draggable : DragElement
    {
        public List<IHoverable?> Drops { get; } = new();

        public override void OnDroppedOver(IHoverable? target) => Drops.Add(target);
    }

    private sealed class HoverTarget : Behaviour, IHoverable
    {
        public List<string> Calls { get; } = new();

        public void OnHoverEnter() => Calls.Add("enter");

        public void OnHoverOver() => Calls.Add("over");

        public void OnHoverExit() => Calls.Add("exit");
    }
}
