/*
 * Checks how page requests change the page stack, which pages close and open, and in what order a
 * page's hooks, callbacks and events fire. A request goes through BasePage.Open, and world.Settle
 * then lets the transition finish; the assertions read the stack as text, the log and the count of
 * active blockers. MainPage and LoadingPage act as roots: opening either leaves the stack text
 * empty. Tests that record events subscribe only after their setup, so earlier pages stay out of
 * the record.
 */
using Engine;
using Game.Tests.Framework.Views.Screens;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Views;

// The game has its own main menu and level select by those names; these tests mean the stand-ins.
using MainPage = Screens.MainPage;
using SelectLevelPage = Screens.SelectLevelPage;

public sealed class PageStackTests : IDisposable
{
    private readonly ViewsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row: the pages opened one after the other from a fresh start, the request, the stack
    /// after it (bottom first), the pages that closed and opened for it, and what was logged.
    /// </summary>
    [Theory]
    [InlineData("", "MainPage", "", "LoadingPage", "MainPage", "")]
    [InlineData("MainPage", "PageA", "PageA", "MainPage", "PageA", "")]
    [InlineData("MainPage PageA", "PageB", "PageA PageB", "PageA", "PageB", "")]
    [InlineData("MainPage PageA PageB", "PageA", "PageA", "PageB", "PageA", "")]
    [InlineData("MainPage PageA PageB", "MainPage", "", "PageB", "MainPage", "")]
    [InlineData("MainPage PageA", "PageA", "PageA", "", "", "[PageStack] Request on open Game.Tests.Framework.Views.Screens.PageA rejected, already opened.")]
    [InlineData("MainPage", "MainPage", "", "", "", "[PageStack] Request on open MainPage rejected, already opened.")]
    [InlineData("MainPage PageA", "LoadingPage", "", "PageA", "LoadingPage", "")]
    [InlineData("MainPage LoadingPage", "PageA", "PageA", "LoadingPage", "PageA", "")]
    [InlineData("MainPage LoadingPage", "MainPage", "", "LoadingPage", "MainPage", "")]
    [InlineData("MainPage", "PageC", "", "", "", "[PageStack] Can't open page PageC: not registered")]
    public void A_request_changes_the_stack_and_the_pages_by_the_rules(string before, string request, string stackAfter, string closes, string opens, string logged)
    {
        // Settles after each page, since a request during a transition would be refused. With no
        // words the loading page is still showing, which is why the first row expects it to close.
        foreach (var name in Words(before))
        {
            BasePage.Open(PageType(name), null);
            world.Settle();
        }

        var closed = new List<string>();
        var opened = new List<string>();
        // Subscribed after the setup so that the lists hold only what the request itself causes.
        BasePage.CloseStart += page => closed.Add(page.GetType().Name);
        BasePage.OpenStart += page => opened.Add(page.GetType().Name);
        world.Host.ClearLog();

        BasePage.Open(PageType(request), null);
        world.Settle();

        // Asking for a page lower in the stack goes back to it: from PageA PageB, a request for
        // PageA removes PageB and leaves PageA. Only the top page closes, even when MainPage
        // clears several.
        Assert.Equal(stackAfter, ViewsWorld.PageStack);
        Assert.Equal(closes, string.Join(" ", closed));
        Assert.Equal(opens, string.Join(" ", opened));
        // Filtered by prefix so that other log lines do not matter; a row with no message expects
        // none from the stack.
        Assert.Equal(logged.Length == 0 ? [] : [logged], world.Host.LogMessages.Where(message => message.Contains("[PageStack]")));
    }

    /// <summary>A page its owner opened by its hooks counts as open: asking the stack for it is refused and changes nothing.</summary>
    [Theory]
    [InlineData("MainPage PageA", "PageB", "PageA")]
    [InlineData("MainPage PageA PageB", "PageA", "PageA PageB")]
    public void A_request_for_a_page_open_outside_the_stack_is_refused_and_the_stack_kept(string before, string openedByOwner, string stack)
    {
        foreach (var name in Words(before))
        {
            BasePage.Open(PageType(name), null);
            world.Settle();
        }

        // The page on top before the owner steps in, which must remain on top and open after the
        // refusal.
        var shown = BasePage.TopPage!;
        var page = BasePage.GetPage(PageType(openedByOwner))!;
        // Activates the page and starts its opening directly, going around BasePage.Open, so the
        // stack does not learn of it.
        page.GameObject.SetActive(true);
        page.StartOpenAnimation(null, null);
        world.Host.ClearLog();

        BasePage.Open(PageType(openedByOwner), null);
        world.Settle();

        Assert.Contains("Page " + openedByOwner + " already opened", world.Host.LogMessages);
        // In the second row PageA also lies under PageB, where a request would normally go back to
        // it. Being open already, it is refused and PageB stays.
        Assert.Equal(stack, ViewsWorld.PageStack);
        Assert.Same(shown, BasePage.TopPage);
        Assert.True(shown.State == ViewState.Open && shown.GameObject.ActiveSelf);
        // A refused request must not leave the page layer blocked against input.
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
    }

    [Fact]
    public void A_request_during_a_transition_is_refused_and_the_stack_kept()
    {
        BasePage.Open<MainPage>(null);
        world.Settle();
        BasePage.Open<SlidePage>(null);
        // Ten frames leave SlidePage partway through its opening, which is what gets the next
        // request refused.
        world.Host.Step(10);

        BasePage.Open<PageA>(null);
        Assert.Contains("[PageStack] Request on open PageA rejected, transition in progress.", world.Host.LogMessages);
        world.Settle();

        Assert.Equal("SlidePage", ViewsWorld.PageStack);
        Assert.True(BasePage.IsOpened<SlidePage>());
        // The refused page is loaded and registered but was not activated, and settling did not
        // open it later.
        Assert.False(BasePage.GetPage<PageA>()!.GameObject.ActiveSelf);
        Assert.Equal(0, ViewsWorld.ActiveBlockers(ViewsWorld.PageLayer));
    }

    [Fact]
    public void A_page_without_a_view_behind_its_path_is_reported_at_load_and_never_registers()
    {
        // These lines come from the world's own loading, so the test needs no request. PageA
        // registering shows that one failed page does not stop the others.
        Assert.Contains("[View] Can't instantiate view, path: UI/Page/PageC", world.LoadLog);
        Assert.Contains("Can't load page - " + typeof(PageC).FullName, world.LoadLog);
        Assert.False(BasePage.Pages.ContainsKey(typeof(PageC)));
        Assert.True(BasePage.Pages.ContainsKey(typeof(PageA)));
    }

    /// <summary>
    /// Open and close hooks, callbacks and events in order; a page that completes at once finishes
    /// before its stack says it started, a sliding one finishes frames later.
    /// </summary>
    [Theory]
    [InlineData(typeof(PageA),
        "open action, OnOpenStart, opened action, one-shot open, OnOpenComplete, OpenComplete, OpenStart",
        "close action, OnCloseStart, one-shot close, OnCloseComplete, closed action, CloseComplete, CloseStart")]
    [InlineData(typeof(SlidePage),
        "open action, OnOpenStart, OpenStart, opened action, one-shot open, OnOpenComplete, OpenComplete",
        "close action, OnCloseStart, CloseStart, one-shot close, OnCloseComplete, closed action, CloseComplete")]
    public void A_view_hears_its_life_cycle_in_order(Type pageType, string opening, string closing)
    {
        BasePage.Open<MainPage>(null);
        world.Settle();
        var name = pageType.Name;
        // These events fire for every page, so each entry starts with the type name and Said can
        // pick out the page under test.
        BasePage.OpenStart += page => Journal.Write($"{page.GetType().Name}.OpenStart");
        BasePage.OpenComplete += page => Journal.Write($"{page.GetType().Name}.OpenComplete");
        BasePage.CloseStart += page => Journal.Write($"{page.GetType().Name}.CloseStart");
        BasePage.CloseComplete += page => Journal.Write($"{page.GetType().Name}.CloseComplete");
        var page = BasePage.GetPage(pageType)!;
        // Both are subscribed once here and expected to fire once, unlike the static events above.
        page.OpenAnimationCompleted += () => Journal.Write($"{name}.one-shot open");
        page.CloseAnimationComplete += () => Journal.Write($"{name}.one-shot close");
        // The close actions travel with the opening request. They still run later, when MainPage
        // is opened with no parameters of its own.
        var param = new ViewParam
        {
            Open = () => Journal.Write($"{name}.open action"),
            Opened = () => Journal.Write($"{name}.opened action"),
            Close = () => Journal.Write($"{name}.close action"),
            Closed = () => Journal.Write($"{name}.closed action"),
        };

        BasePage.Open(pageType, param);
        world.Settle();
        // PageA finishes inside its own opening, so OpenComplete comes before OpenStart. SlidePage
        // needs frames, so OpenStart comes third, ahead of every completion entry.
        Assert.Equal(opening, Said(name));

        Journal.Entries.Clear();
        BasePage.Open<MainPage>(null);
        world.Settle();
        Assert.Equal(closing, Said(name));

        // The one-shot subscriptions are gone: a second round says nothing of them.
        Journal.Entries.Clear();
        // The page has now been closed and is opened again, so a subscription that survived the
        // first round would write its entry here.
        BasePage.Open(pageType, null);
        world.Settle();
        Assert.DoesNotContain($"{name}.one-shot open", Journal.Entries);
    }

    [Fact]
    public void AR_rules_wait_for_the_AR_scene_only_while_AR_is_on()
    {
        BasePage.Open<MainPage>(null);
        world.Settle();
        BasePage.Open<SelectLevelPage>(null);
        world.Settle();
        AR.ARManager.IsActive = true;

        BasePage.Open<Screens.GamePage>(null);
        // Checked before any frame passes: with AR on, the request is held and the stack is
        // unchanged. Settling lets it through, and AR is off by then.
        Assert.Equal("SelectLevelPage", ViewsWorld.PageStack);
        world.Settle();

        Assert.Equal("SelectLevelPage GamePage", ViewsWorld.PageStack);
        Assert.False(AR.ARManager.IsActive);
    }

    /// <summary>
    /// Keeps one page's entries and cuts the name and the dot, so "PageA.OpenStart" becomes
    /// "OpenStart".
    /// </summary>
    private static string Said(string name)
        => string.Join(", ", Journal.Entries.Where(entry => entry.StartsWith(name + ".", StringComparison.Ordinal)).Select(entry => entry[(name.Length + 1)..]));

    /// <summary>
    /// Dropping empty entries makes an empty string give no words, so a row can start without
    /// opening a page.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The name must match a class in the namespace of the test screens. A misspelt one yields
    /// null, which the operator hides from the compiler only.
    /// </summary>
    private static Type PageType(string name) => typeof(MainPage).Assembly.GetType(typeof(MainPage).Namespace + "." + name)!;
}
