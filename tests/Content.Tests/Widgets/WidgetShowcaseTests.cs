/*
 * Runs the widget showcase scene without a window and drives it with simulated mouse input. Each
 * test gets a fresh host whose start-up work is already over; frames are then stepped inside
 * AllocatedOver, which compares the thread's allocation counter before and after. The drag tests
 * share DragAndLetGo, and the fade test instead follows one fader from full dim back to the pool.
 */
using System.Numerics;
using Content.Widgets;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Orvane;
using Pigmora2;
using UI;
using GameList = Gui.Lists.ListView;

namespace Content.Tests.Widgets;

/// <summary>The widget showcase run headless: it must cost no allocation per frame, whether idle or scrolled.</summary>
public sealed class WidgetShowcaseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WidgetShowcaseTests()
    {
        GameContent.Install();
        SceneManager.LoadScene(WidgetShowcaseScene.Name);

        // The camera settings apply their scale again 5 and 10 seconds in; idle frames come after.
        host.RunFor(10.5f);
    }

    public void Dispose() => host.Dispose();

    private static Camera ListCamera => Camera.AllCameras.First(camera => camera.SeesLayer(Framework.InterfaceCameras.PopupLayer));

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        Assert.Equal(0, AllocatedOver(() => host.Step(300)));
    }

    [Fact]
    public void Dragging_the_list_and_letting_it_coast_allocate_nothing_per_frame()
    {
        var list = EngineObject.FindObjectOfType<GameList>()!;

        var (dragging, coasting) = DragAndLetGo(new Vector2(0f, -1.5f), new Vector2(0f, 3f), () => list.Container.LocalPosition.Y);

        Assert.Equal((0L, 0L), (dragging, coasting));
    }

    [Fact]
    public void Dragging_the_pager_allocates_nothing_per_frame()
    {
        var pager = EngineObject.FindObjectOfType<SelectiveListView>()!;

        // The finger moves left, so the container's X falls; negating it gives DragAndLetGo the
        // growing value it expects.
        var (dragging, _) = DragAndLetGo(new Vector2(0f, WidgetShowcaseBuilder.PagerY), new Vector2(-3f, 0f), () => -pager.Container.LocalPosition.X);

        Assert.Equal(0L, dragging);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves the finger by <paramref name="step"/> pixels a frame for a
    /// while to warm up, measures as many frames more, then lets go and measures the frames after.
    /// </summary>
    private (long Dragging, long Released) DragAndLetGo(Vector2 from, Vector2 step, Func<float> progress)
    {
        var moving = ScreenPoint(from);
        host.MouseDown(moving);
        host.Step(5);
        // Captures the finger position, so the second pass continues where the first ended: 40
        // frames at 3 pixels make 120 pixels a pass.
        void Drag()
        {
            for (var frame = 0; frame < 40; frame++)
            {
                moving += step;
                host.MouseMove(moving);
                host.Step();
            }
        }

        // An unmeasured pass, so that first-use allocations do not count against the steady
        // frames.
        Drag();
        var before = progress();
        var dragging = AllocatedOver(Drag);
        // A drag that missed the widget would allocate nothing and pass, so real movement is
        // required.
        Assert.True(progress() > before + 0.5f, "The drag did not move the widget.");
        host.MouseUp();
        // The frame that handles the release stays outside both measurements.
        host.Step();
        return (dragging, AllocatedOver(() => host.Step(20)));
    }

    [Fact]
    public void The_fade_button_dims_the_screen_and_puts_the_fader_back_in_the_pool()
    {
        host.Click(ScreenPoint(new Vector2(0f, WidgetShowcaseBuilder.ButtonY)));
        host.RunFor(Fader.FadeSeconds);
        // Found while the dim is up and kept, so the later checks look at this same object after
        // it returns to the pool.
        var fader = EngineObject.FindObjectOfType<Fader>()!;
        Assert.Equal(Content.Style.InterfaceStyle.Dim.A, fader.GetComponent<Engine.Sprites.SimpleSprite>()!.Color.A, 2);

        host.RunFor(WidgetShowcaseBuilder.FadeHoldSeconds + Fader.FadeSeconds + 0.1f);

        Assert.Same(PoolObjects.RootTransform, fader.Transform.Parent);
        Assert.DoesNotContain(host.Log, entry => entry.Type is LogType.Error or LogType.Exception);
        Assert.Equal(0f, fader.GetComponent<Engine.Sprites.SimpleSprite>()!.Color.A, 3);
    }

    private static long AllocatedOver(Action frames)
    {
        // Counts only the calling thread. The delegate passed in is created before this reading,
        // so its own allocation is not included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static Vector2 ScreenPoint(Vector2 world)
    {
        var screen = ListCamera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }
}
