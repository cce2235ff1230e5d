/*
 * Drives two on-screen widgets through a headless game: real mouse clicks for the log window, and
 * simulated seconds for the stars. Nothing is drawn or animated until the host steps, so each
 * check follows a Step, a RunFor or a click. The host is created anew for each test and disposed
 * after it.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Interface;
using Engine.Sprites;

namespace Game.Tests.Widgets;

/// <summary>The log window with its two buttons, and the three stars that light one after another.</summary>
public sealed class DebugOverlayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_log_window_lists_the_newest_text_first_and_its_buttons_slide_it_in_and_empty_it()
    {
        var window = new GameObject("log").AddComponent<GuiTextDebug>();
        window.debugOn = true;
        GuiTextDebug.debug("a");
        GuiTextDebug.debug("b");
        // The draw commands exist only once a frame has run, so step before reading them.
        host.Step();
        Assert.Equal("b\na\n", GuiTextDebug.WindowText);
        Assert.Contains(ImmediateGui.Commands, command => command.Kind == GuiCommandKind.Box && command.Text == "b\na\n");

        ClickAt(new Vector2(157f, 20f));
        Assert.Equal((GuiTextDebug.Shown, 120f), (window.PositionState, window.WindowX));
        // The same point hides the window again, so the button stays in place while the window
        // slides.
        ClickAt(new Vector2(157f, 20f));
        Assert.Equal((GuiTextDebug.Hidden, GuiTextDebug.HiddenX), (window.PositionState, window.WindowX));

        ClickAt(new Vector2(237f, 20f));
        Assert.Equal(string.Empty, GuiTextDebug.WindowText);
    }

    [Fact]
    public void Two_stars_of_three_turn_green_one_after_another_and_the_third_stays_grey_and_small()
    {
        var success = new GameObject("success").AddComponent<Success>();
        for (var i = 0; i < 3; i++)
        {
            var star = new GameObject("star").AddComponent<SimpleSprite>();
            star.Color = Color.White;
            // The order of adding is the order of lighting: index 0 turns green first.
            success.stars.Add(star);
        }

        host.Step();
        success.Stats(2, task: false);
        var green = Colors.GetGameColor(ColorType.Green);

        // Ends just after the first star's turn; the extra 0.02 seconds absorbs frame rounding,
        // and the second star must not be fully green yet.
        host.RunFor(Success.FirstDelay + Success.StarSeconds + 0.02f);
        Assert.Equal(green, (Color32)success.stars[0].Color);
        Assert.NotEqual(green, (Color32)success.stars[1].Color);
        host.RunFor(Success.StarSeconds);
        Assert.Equal(green, (Color32)success.stars[1].Color);

        // Two more seconds give a wrongly lit third star time to show itself.
        host.RunFor(2f);
        Assert.Equal(Success.Unlit, (Color32)success.stars[2].Color);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), success.stars[2].Transform.LocalScale);
        Assert.Equal(Vector3.One, success.stars[0].Transform.LocalScale);
    }

    // The interface counts from the top left, the mouse from the bottom left.
    private void ClickAt(Vector2 fromTopLeft) => host.Click(new Vector2(fromTopLeft.X, Screen.Height - fromTopLeft.Y));
}
