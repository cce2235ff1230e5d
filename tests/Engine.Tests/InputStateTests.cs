/*
 * Feeds mouse, key and finger input to a headless host between steps and checks what the static
 * Input class reports after each one. Down and up flags last a single frame, so the tests read
 * them after each step that matters.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tap_read_between_two_frames_is_down_for_one_frame_then_up()
    {
        // Press and release both arrive before one step, so the release is held over to the second
        // frame; otherwise the tap would never be seen as down.
        host.Input.TapMouseButton(0);
        host.Input.TapKey(KeyCode.Escape);

        host.Step();
        Assert.Equal((true, true, false), Mouse());
        Assert.True(Input.GetKeyDown(KeyCode.Escape));

        host.Step();
        Assert.Equal((false, false, true), Mouse());
        Assert.True(Input.GetKeyUp(KeyCode.Escape));

        host.Step();
        Assert.Equal((false, false, false), Mouse());
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void A_held_button_goes_down_stays_held_and_comes_up_once()
    {
        host.MouseDown(Vector2.Zero);
        host.Step();
        Assert.Equal((true, true, false), Mouse());
        host.Step();
        Assert.Equal((true, false, false), Mouse());
        host.MouseUp();
        host.Step();
        Assert.Equal((false, false, true), Mouse());
    }

    [Fact]
    public void A_finger_begins_moves_rests_and_ends_with_its_last_position()
    {
        var phases = new List<(TouchPhase, Vector2)>();
        void Frame()
        {
            host.Step();
            // The argument 0 is a place in the list of touches, not the finger's id, which is 3.
            phases.Add((Input.GetTouch(0).Phase, Input.GetTouch(0).Position));
        }

        host.Input.SetFinger(3, new Vector2(10f, 10f));
        Frame();
        host.Input.SetFinger(3, new Vector2(14f, 10f));
        Frame();
        Frame();
        // Lifting passes no position, so the ended touch repeats the last one, (14, 10).
        host.Input.LiftFinger(3);
        Frame();
        // The ended touch is reported for one frame and is gone after this step.
        host.Step();

        Assert.Equal(
        [
            (TouchPhase.Began, new Vector2(10f, 10f)),
            (TouchPhase.Moved, new Vector2(14f, 10f)),
            (TouchPhase.Stationary, new Vector2(14f, 10f)),
            (TouchPhase.Ended, new Vector2(14f, 10f)),
        ], phases);
        Assert.Equal(0, Input.TouchCount);
    }

    private static (bool Held, bool Down, bool Up) Mouse()
        => (Input.GetMouseButton(0), Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0));
}
