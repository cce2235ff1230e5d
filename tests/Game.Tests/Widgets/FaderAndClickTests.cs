/*
 * Tests the pooled fader's show and hide cycle, and click handlers attached to a button. The
 * constructor registers a pool holding a Fader template, which PoolObjects.Get then draws from.
 * ControlsWorld supplies the camera, the UI layer, the pointer and the clock. Callbacks write to a
 * log list, so the tests can check their order as well as their number.
 */
using System.Numerics;
using Engine;
using Engine.Sprites;
using Game.Tests.Framework.Controls;
using Orvane.UI;
using Pigmora2;
using UI;

namespace Game.Tests.Widgets;

public sealed class FaderAndClickTests : IDisposable
{
    private static readonly Color Veil = new(0.1f, 0.2f, 0.3f, 0.4f);

    private readonly ControlsWorld world = new();

    public FaderAndClickTests()
    {
        var pool = new PoolObjects();
        pool.AddTemplate(new Template("Fader", root =>
        {
            root.AddComponent<SimpleSprite>();
            root.AddComponent<Fader>();
        }), typeof(Fader));
        // PoolObjects.Get finds its pool through this registration, so it must happen before a
        // test asks for a fader.
        Resources.Registry.Register(PoolObjects.ResourcePath, pool);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_fader_fades_in_to_the_colour_in_front_of_the_layer_and_out_in_the_same_hue_back_to_the_pool()
    {
        var fader = PoolObjects.Get<Fader>()!;
        var sprite = fader.GetComponent<SimpleSprite>()!;
        var log = new List<string>();

        fader.Show(ControlsWorld.UiLayer, Veil, () => log.Add("shown"));
        // Show makes the sprite fully transparent at once, before a frame has run, so the veil
        // does not flash.
        Assert.Equal(0f, sprite.Color.A);
        world.Host.RunFor(Fader.FadeSeconds + 0.02f);
        Assert.Equal(Veil, sprite.Color);
        Assert.Equal(ControlsWorld.UiLayer, fader.GameObject.Layer);
        Assert.True(fader.Transform.Position.Z < world.Camera.Transform.Position.Z);

        // Get can return this same fader only if it went back to the pool before the callback ran,
        // so the logged text proves that order.
        fader.Hide(() => log.Add(ReferenceEquals(PoolObjects.Get<Fader>(), fader) ? "hidden, back in the pool" : "hidden, still out"));
        world.Host.RunFor(Fader.FadeSeconds + 0.02f);

        Assert.Equal(["shown", "hidden, back in the pool"], log);
        Assert.Equal(Veil with { A = 0f }, sprite.Color);
    }

    [Fact]
    public void Hiding_a_fader_still_fading_in_completes_the_show_first_and_a_second_hide_is_ignored()
    {
        var fader = PoolObjects.Get<Fader>()!;
        var sprite = fader.GetComponent<SimpleSprite>()!;
        var log = new List<string>();
        fader.Show(ControlsWorld.UiLayer, Veil, () => log.Add("shown"));
        world.Host.RunFor(0.1f);
        // Taken partway through the fade, as the upper bound for the alpha after the hide begins.
        var halfWay = sprite.Color.A;

        fader.Hide(() => log.Add("hidden"));
        fader.Hide(() => log.Add("hidden again"));
        world.Host.Step();
        // The fade out starts from the alpha reached so far; completing the show early must not
        // jump to the full veil colour.
        Assert.InRange(sprite.Color.A, 0.01f, halfWay);
        world.Host.RunFor(Fader.FadeSeconds + 0.1f);

        Assert.Equal(["shown", "hidden"], log);
        // The Russian message says that the previous ones were for some reason not removed.
        Assert.DoesNotContain("Почему-то не удалились предыдущие", world.Host.LogMessages);
    }

    [Fact]
    public void A_click_handler_set_up_twice_runs_once_per_tap_and_not_after_it_is_gone()
    {
        var button = world.Add<Button>("button", Vector2.Zero, Vector2.One);
        var handler = button.GameObject.AddComponent<CountingClick>();
        // Sets the handler up a second time; a doubled subscription would count two clicks for one
        // tap.
        handler.Initialize();

        world.Tap(Vector2.Zero);
        Assert.Equal(1, handler.Clicks);

        EngineObject.Destroy(handler);
        // Destroy takes effect at the end of the frame, so a step is needed before the next tap.
        // The button itself stays.
        world.Host.Step();
        world.Tap(Vector2.Zero);
        Assert.Equal(1, handler.Clicks);
    }

    [Fact]
    public void A_click_handler_does_not_run_for_a_drag_past_the_offset()
    {
        var button = world.Add<Button>("button", Vector2.Zero, Vector2.One);
        var handler = button.GameObject.AddComponent<CountingClick>();

        world.Press(Vector2.Zero);
        // The pointer travels 0.8 units before it lifts, which makes the gesture a drag and not a
        // tap.
        world.MoveTo(new Vector2(0.8f, 0f));
        world.Lift();

        Assert.Equal(0, handler.Clicks);
    }

    private sealed class CountingClick : ButtonClick
    {
        public int Clicks { get; private set; }

        public override void Click() => Clicks++;
    }
}
