/*
 * Presses a button on a view, starts a page or popup change, and releases the button before the
 * change has had a frame to advance. The button reports to the Journal, where a cancelled press
 * must leave "Cancel" and no "Click".
 */
using Game.Tests.Framework.Views.Screens;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Views;

// The game has its own main menu by that name; these tests mean the stand-in.
using MainPage = Screens.MainPage;

public sealed class HeldControlTests : IDisposable
{
    private readonly ViewsWorld world = new();

    /// <summary>
    /// Settling after each opening matters, because a page request made during a transition is
    /// refused.
    /// </summary>
    public HeldControlTests()
    {
        BasePage.Open<MainPage>(null);
        world.Settle();
        BasePage.Open<PageA>(null);
        world.Settle();
    }

    public void Dispose() => world.Dispose();

    /// <summary>A button held while its view starts to change must not click when the finger lifts.</summary>
    [Theory]
    [InlineData("nothing", "Click")]
    [InlineData("the page closes", "Cancel")]
    [InlineData("a popup opens", "Cancel")]
    [InlineData("the popup closes", "Cancel")]
    public void The_held_control_is_cancelled_when_a_view_starts_to_change(string change, string heard)
    {
        // The button goes on PageA, except when a popup is to close; then it must sit on that
        // popup.
        View underFinger = BasePage.GetPage<PageA>()!;
        if (change == "the popup closes")
        {
            BasePopup.Open<PopupP>(null, false);
            world.Settle();
            underFinger = BasePopup.Get<PopupP>()!;
        }

        ViewsWorld.AddButton(underFinger);
        world.Host.MouseDown(ViewsWorld.ScreenCentre);
        // Lets the press register before the view changes.
        world.Host.Step();

        switch (change)
        {
            case "the page closes":
                BasePage.Open<PageB>(null);
                break;
            case "a popup opens":
                BasePopup.Open<PopupQ>(null, false);
                break;
            case "the popup closes":
                BasePopup.CloseLast();
                break;
        }

        world.Host.MouseUp();
        world.Host.Step();

        // Comparing the whole filtered list also rejects a cancel followed by a click.
        Assert.Equal([heard], Journal.Entries.Where(entry => entry is "Click" or "Cancel"));
    }
}
