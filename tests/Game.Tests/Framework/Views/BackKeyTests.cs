using Game.Tests.Framework.Views.Screens;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Views;

// The game has its own main menu by that name; these tests mean the stand-in.
using MainPage = Screens.MainPage;

public sealed class BackKeyTests : IDisposable
{
    private readonly ViewsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Each row: the page opened over the main page (none), the popup and the box shown over it, and who answers one Escape.</summary>
    [Theory]
    [InlineData("", "", "", "")]
    [InlineData("PageA", "", "", "Back PageA")]
    [InlineData("", "PopupP", "", "Back PopupP")]
    [InlineData("PageA", "PopupP", "", "Back PopupP")]
    [InlineData("PageA", "PopupP", "BoxA", "Back BoxA")]
    [InlineData("", "", "BoxA", "Back BoxA")]
    public void The_back_key_reaches_the_message_box_else_the_top_popup_else_the_page(string page, string popup, string box, string answered)
    {
        Show(page, popup, box);

        world.PressEscape();

        Assert.Equal(answered, string.Join(" | ", Journal.Entries.Where(entry => entry.StartsWith("Back ", StringComparison.Ordinal))));
    }

    [Fact]
    public void One_escape_acts_on_one_view_even_when_the_answer_opens_another()
    {
        // Shown once before, the popup takes its frame as soon as it is shown again, in the same frame as the page.
        BasePopup.Open<PopupQ>(null, false);
        world.Settle();
        BasePopup.CloseLast();
        Show("PageB", "", "");

        world.PressEscape();
        world.Settle();
        Assert.Equal(["Back PageB"], Backs());
        Assert.True(BasePopup.IsOpen<PopupQ>());

        world.PressEscape();
        world.Settle();
        Assert.Equal(["Back PageB", "Back PopupQ"], Backs());
        Assert.True(BasePopup.IsStackEmpty);
    }

    [Fact]
    public void A_message_box_closing_on_escape_leaves_the_popup_under_it_open()
    {
        Show("PageA", "PopupP", "BoxA");

        world.PressEscape();
        world.Settle();

        Assert.True(BaseMessageBox.IsQueueEmpty);
        Assert.True(BasePopup.IsOpen<PopupP>());
    }

    private static string[] Backs() => Journal.Entries.Where(entry => entry.StartsWith("Back ", StringComparison.Ordinal)).ToArray();

    private void Show(string page, string popup, string box)
    {
        BasePage.Open<MainPage>(null);
        world.Settle();
        if (page.Length > 0)
        {
            BasePage.Open(typeof(MainPage).Assembly.GetType(typeof(MainPage).Namespace + "." + page)!, null);
        }

        if (popup.Length > 0)
        {
            BasePopup.Open<PopupP>(null, false);
        }

        if (box.Length > 0)
        {
            BaseMessageBox.Open<BoxA>(null);
        }

        world.Settle();
        Journal.Entries.Clear();
    }
}
