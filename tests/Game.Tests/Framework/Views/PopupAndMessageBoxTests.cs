/*
 * Checks how popups stack, queue, cover and replace one another, and how message boxes wait their
 * turn. Popups form a stack whose top is shown, while message boxes form a queue shown one at a
 * time. The tests open views with labelled parameters, stop partway through a slide or settle, and
 * compare the Journal with the stack text. Counts of active blockers show whether the layers
 * beneath are shielded, and that no shield is left behind.
 */
using Engine;
using Game.Tests.Framework.Views.Screens;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Views;

// The game has its own main menu by that name; these tests mean the stand-in.
using MainPage = Screens.MainPage;

public sealed class PopupAndMessageBoxTests : IDisposable
{
    private readonly ViewsWorld world = new();

    /// <summary>
    /// Popups are tested over a settled main page. The Journal is cleared last, so it holds only
    /// what the test itself causes.
    /// </summary>
    public PopupAndMessageBoxTests()
    {
        BasePage.Open<MainPage>(null);
        world.Settle();
        Journal.Entries.Clear();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_popup_asked_for_while_another_slides_in_waits_and_opens_with_its_own_parameters()
    {
        BasePopup.Open<SlidePopup>(Labelled("first"), false);
        // Five frames leave the popup still sliding in, so the next request meets an unfinished
        // opening.
        world.Host.Step(5);
        BasePopup.Open<PopupP>(Labelled("queued"), false);

        Assert.Contains($"Skip opening popup with type {typeof(PopupP).FullName}", world.Host.LogMessages);
        // The log speaks of skipping, but the request is kept. It waits for the shown popup to
        // close, not merely to finish sliding, so the stack still holds SlidePopup alone.
        world.Settle();
        Assert.Equal("SlidePopup", ViewsWorld.PopupStack);
        Assert.False(BasePopup.Get<PopupP>()!.GameObject.ActiveSelf);

        world.PressEscape();
        world.Settle();
        Assert.Equal("PopupP", ViewsWorld.PopupStack);
        // The second label shows that the waiting request kept its own parameters.
        Assert.Equal(["SlidePopup opens first", "PopupP opens queued"], Journal.Entries.Where(entry => entry.Contains(" opens ")));
        Assert.Equal(1, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));

        world.PressEscape();
        // No settling is needed here, because PopupP closes within the frames of the key press.
        Assert.True(BasePopup.IsStackEmpty);
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
    }

    [Fact]
    public void A_popup_closed_with_all_the_others_while_it_slides_in_stays_closed()
    {
        BasePopup.Open<SlidePopup>(null, false);
        world.Host.Step(5);
        // Opening the loading page also closes the popups, here one that has not finished opening.
        // Its slide must not bring it back or leave a blocker on.
        BasePage.OpenLoadingPage(null);
        world.Settle();

        Assert.False(BasePopup.IsOpen<SlidePopup>());
        Assert.True(BasePage.IsOpened<LoadingPage>());
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PopupLayer));
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
    }

    /// <summary>Covering keeps the covered popup below unless closeLast; it comes back as it was opened.</summary>
    [Theory]
    [InlineData(false, "PopupP PopupQ", "PopupP")]
    [InlineData(true, "PopupQ", "")]
    public void A_covered_popup_closes_and_comes_back_unless_taken_out(bool closeLast, string stackWhileCovered, string stackAfter)
    {
        // The label identifies this opening, so a return with the same parameters can be counted
        // below.
        BasePopup.Open<PopupP>(Labelled("mine"), false);
        world.Settle();
        var covered = BasePopup.Get<PopupP>()!;

        BasePopup.Open<PopupQ>(null, closeLast);
        world.Settle();
        Assert.Equal(stackWhileCovered, ViewsWorld.PopupStack);
        Assert.False(covered.GameObject.ActiveSelf);
        // The covered popup is closed in both rows; closeLast decides only whether it keeps its
        // place in the stack.
        Assert.Equal(ViewState.Close, covered.State);

        world.PressEscape();
        world.Settle();
        Assert.Equal(stackAfter, ViewsWorld.PopupStack);
        Assert.Equal(!closeLast, covered.GameObject.ActiveSelf);
        var reopenings = Journal.Entries.Count(entry => entry == "PopupP opens mine");
        // With closeLast the label appears once, for the first opening. Otherwise it appears again
        // when the cover closes, since the popup returns with its own parameters.
        Assert.Equal(closeLast ? 1 : 2, reopenings);
    }

    /// <summary>Taking the only popup out to show the next keeps the pages shielded, by the one blocker.</summary>
    [Fact]
    public void Replacing_the_only_popup_keeps_the_pages_shielded_until_the_new_one_closes()
    {
        BasePopup.Open<PopupP>(null, false);
        world.Settle();

        BasePopup.Open<PopupQ>(null, true);
        // Counted before any frame passes, so even a brief gap in the shield during the swap would
        // fail. Exactly one also rules out a second blocker added for the new popup.
        Assert.Equal(1, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
        world.Settle();
        Assert.Equal("PopupQ", ViewsWorld.PopupStack);
        Assert.Equal(1, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));

        BasePopup.CloseLast();
        world.Settle();
        Assert.True(BasePopup.IsStackEmpty);
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PopupLayer));
    }

    /// <summary>
    /// The same popup asked for again, over itself once it is open or queued behind itself while
    /// it slides in: each opening's closed action runs once, when that opening ends.
    /// </summary>
    [Theory]
    [InlineData(typeof(PopupP), false)]
    [InlineData(typeof(SlidePopup), true)]
    public void Each_opening_of_a_popup_runs_its_own_closed_action_once(Type popupType, bool askedWhileOpening)
    {
        BasePopup.Open(popupType, ClosedSays("first closed"), true);
        // SlidePopup is still opening after five frames, which is the state its row needs; the
        // other row settles fully.
        world.Host.Step(5);
        if (!askedWhileOpening)
        {
            world.Settle();
        }

        // With the popup open, the request replaces it and ends its first opening. With the popup
        // still sliding, the request queues, and the first opening ends only at the CloseLast
        // below.
        BasePopup.Open(popupType, ClosedSays("second closed"), true);
        world.Settle();
        if (askedWhileOpening)
        {
            BasePopup.CloseLast();
            world.Settle();
        }

        // In both rows exactly one opening has ended by now. A second entry would mean that the
        // new parameters had overwritten the old or that an action had run twice.
        Assert.Equal(["first closed"], Journal.Entries.Where(entry => entry.EndsWith(" closed", StringComparison.Ordinal)));
        BasePopup.CloseLast();
        world.Settle();

        Assert.Equal(["first closed", "second closed"], Journal.Entries.Where(entry => entry.EndsWith(" closed", StringComparison.Ordinal)));
        Assert.True(BasePopup.IsStackEmpty);
    }

    /// <summary>Closing everything while the shown popup slides out lets that close finish: nothing closes twice or comes back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_every_popup_while_the_shown_one_closes_finishes_cleanly(bool coversAnother)
    {
        // A popup underneath would normally return when the top one closes, so this row checks
        // that closing everything prevents it.
        if (coversAnother)
        {
            BasePopup.Open<PopupP>(null, false);
            world.Settle();
        }

        BasePopup.Open<SlidePopup>(null, false);
        world.Settle();
        var (closings, allClosed, completed) = (0, 0, 0);
        // Subscribed after the openings, so the counts cover only the closing that follows.
        BasePopup.CloseStart += _ => closings++;
        BasePopup.AllClosed += () => allClosed++;
        Journal.Entries.Clear();

        BasePopup.CloseLast();
        // Stops partway through the slide out, so CloseAll arrives while a close is already
        // running.
        world.Host.Step(5);
        BasePopup.CloseAll(() => completed++);
        world.Settle();

        // CloseAll joins the close in progress: one start, one all-closed event and one
        // completion.
        Assert.Equal((1, 1, 1), (closings, allClosed, completed));
        Assert.True(BasePopup.IsStackEmpty);
        // An opening entry here would mean that the covered popup had come back.
        Assert.Empty(Journal.Entries);
        Assert.DoesNotContain(world.Host.Log, entry => entry.Type is LogType.Exception or LogType.Error);
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PopupLayer));
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
    }

    [Fact]
    public void A_popup_waiting_for_the_one_it_covers_to_close_stays_closed_when_everything_closes()
    {
        BasePopup.Open<SlidePopup>(null, false);
        world.Settle();
        var allClosed = 0;
        BasePopup.AllClosed += () => allClosed++;
        Journal.Entries.Clear();

        BasePopup.Open<PopupP>(null, false);
        // SlidePopup has to slide out before PopupP may open, and five frames stop in the middle
        // of that. CloseAll must therefore drop a popup that has been requested but not shown.
        world.Host.Step(5);
        BasePopup.CloseAll(null);
        world.Settle();

        Assert.Equal(1, allClosed);
        Assert.True(BasePopup.IsStackEmpty);
        Assert.Empty(Journal.Entries);
        Assert.False(BasePopup.Get<PopupP>()!.GameObject.ActiveSelf);
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PopupLayer));
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
    }

    [Fact]
    public void Closing_every_popup_with_none_shown_completes_at_once_without_the_all_closed_event()
    {
        var allClosed = 0;
        var completed = 0;
        BasePopup.AllClosed += () => allClosed++;

        BasePopup.CloseAll(() => completed++);

        // Checked without a step, so the completion has to run inside the call. The event stays
        // silent because nothing was open to close.
        Assert.Equal((1, 0), (completed, allClosed));
    }

    [Fact]
    public void Closing_the_last_popup_with_none_shown_does_nothing()
    {
        BasePopup.CloseLast();
        world.Settle();

        Assert.True(BasePopup.IsStackEmpty);
        // Compares the whole log, so any other message would fail the test too.
        Assert.Equal(["[PopupStack] Stack is empty."], world.Host.LogMessages);
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PopupLayer));
    }

    [Fact]
    public void Message_boxes_show_one_at_a_time_in_order_with_the_parameters_asked_for_each()
    {
        BaseMessageBox.Open<BoxA>(Labelled("1"));
        BaseMessageBox.Open<BoxB>(Labelled("2"));
        // BoxA is asked for twice with different labels. Each request must keep its own
        // parameters, or the third would overwrite those of the first.
        BaseMessageBox.Open<BoxA>(Labelled("3"));
        world.Settle();
        // The box on screen counts as part of the queue, so one is shown and two wait.
        Assert.Equal(3, BaseMessageBox.Queue.Count);

        // Each close removes the shown box, and settling lets the next one open before it is
        // closed in turn.
        BaseMessageBox.CloseLast();
        world.Settle();
        BaseMessageBox.CloseLast();
        world.Settle();
        BaseMessageBox.CloseLast();
        world.Settle();

        Assert.Equal(["BoxA opens 1", "BoxB opens 2", "BoxA opens 3"], Journal.Entries);
        Assert.True(BaseMessageBox.IsQueueEmpty);
        Assert.False(BaseMessageBox.Get<BoxA>()!.GameObject.ActiveSelf);
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.MessageBoxLayer));
    }

    [Fact]
    public void A_single_message_box_asked_for_while_it_is_shown_or_waiting_is_shown_once()
    {
        BaseMessageBox.Open<SingleBox>(Labelled("shown"));
        BaseMessageBox.Open<BoxA>(null);
        BaseMessageBox.Open<SingleBox>(Labelled("again"));

        // The repeated request adds nothing: the queue holds the shown SingleBox and the waiting
        // BoxA. No step is taken, so the first box has opened inside its own call.
        Assert.Equal(2, BaseMessageBox.Queue.Count);
        Assert.Equal(["SingleBox opens shown"], Journal.Entries);
    }

    /// <summary>
    /// The test views write the label into their opening entry, as in "PopupP opens queued".
    /// </summary>
    private static ViewParam Labelled(string label) => new("label", label);

    /// <summary>
    /// The entry must end in " closed", because the test that uses this filters the Journal by that
    /// ending.
    /// </summary>
    private static ViewParam ClosedSays(string entry) => new() { Closed = () => Journal.Write(entry) };
}
