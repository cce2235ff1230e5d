/*
 * Drives the intro comic from outside, since play itself does not start it. The tests wait for the
 * menu, call Init, and then turn pages by tapping the continue button, with OnScreen telling which
 * page is up. The view keeps its pages, current index, curtain and bar in static members, so waits
 * must come before reads. Reports are checked through the analytics calls recorded by the world.
 */
using Engine;
using Gui.IntroComics;
using Orvane.UI;
using UI.IntroComics;

namespace Content.Tests.Screens;

/// <summary>The intro comic: switched off in play, and run to its end when started by hand on the menu of a later start.</summary>
public sealed class IntroComicsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets its own started world, and
    /// Dispose ends it.
    /// </summary>
    private readonly StartWorld world = StartWorld.Returning(() => { });

    public void Dispose() => world.Dispose();

    private static IntroComicsPage PageAt(int index) => (IntroComicsPage)IntroComicsView.Pages[index];

    /// <summary>
    /// The query runs afresh on each enumeration and so includes calls recorded after it was first
    /// read.
    /// </summary>
    private IEnumerable<string> ComicsEvents => world.Analytics.Calls.Where(call => call.StartsWith("comics_", StringComparison.Ordinal));

    [Fact]
    public void NothingInPlayStartsTheComic()
    {
        world.WaitForMenu();
        world.Host.RunFor(2f);

        Assert.False(IntroComicsController.IsEnabled);
        Assert.False(ComicTreeExists, "The comic's scene tree is there.");
        Assert.False(IntroComicsController.IsShowed);
    }

    [Fact]
    public void StartedByHandThePagesComeInOrderWithTheBarAndTheStoryPagesReportThemselves()
    {
        world.WaitForMenu();
        IntroComicsController.Init();
        Assert.True(world.Host.RunUntil(() => IntroComicsController.IsShowed && OnScreen(0)), "The comic never showed its first page.");

        var seen = new List<(string Picture, string Caption, string Bar)>();
        for (var page = 0; page < 5; page++)
        {
            // The bar's tween must be over too, as its percentage is read for this page and would
            // otherwise still be on its way.
            Assert.True(world.Host.RunUntil(() => OnScreen(page) && !Engine.Tweening.Tween.IsTweening(IntroComicsView.ProgressBar!)), $"Page {page + 1} never came up.");
            world.Host.RunFor(ComicsProgressBarSeconds);
            // Texts are collected now, while the page is open, and compared after the loop, when
            // the comic is gone.
            seen.Add((PageAt(page).picture!.CurrentSprite!.Name, PageAt(page).caption!.Value, IntroComicsView.ProgressBar!.label!.Text));
            Assert.True(PageAt(page).caption!.TextMesh is { Vertices.Length: > 0 }, $"The caption of page {page + 1} is not drawn.");
            // A drawn character takes four vertices, so "25%" needs 12 and "100%" needs 16. This
            // catches a mesh left over from the previous, shorter text.
            Assert.Equal(4 * IntroComicsView.ProgressBar.label.Text.Length, IntroComicsView.ProgressBar.label.text!.TextMesh!.Vertices.Length);
            Assert.Equal(1, IntroComicsView.Pages.Count(view => view.IsOpened));
            TapContinue(page);
        }

        Assert.Equal(["c_1", "c_2", "c_3", "c_4", "c_5"], seen.Select(shown => shown.Picture));
        Assert.Equal(Enumerable.Range(1, 5).Select(n => LocalizationText.GetText("comicsPage" + n)), seen.Select(shown => shown.Caption));
        Assert.Equal(["1%", "25%", "50%", "75%", "100%"], seen.Select(shown => shown.Bar));
        Assert.True(world.Host.RunUntil(() => !IntroComicsController.IsShowed), "The continue page did not end the comic.");
        world.Host.Step(2);

        Assert.False(ComicTreeExists, "The comic's scene tree is there.");
        Assert.Empty(EngineObject.FindObjectsOfType<UI.IntroComics.BaseIntroComicsView>());
        // Only the first four pages report, with three events each in this order, which makes
        // twelve. The fifth, whose button ends the comic, adds none.
        var reasons = Enumerable.Range(1, 4).SelectMany(n => new[] { $"comics_view_showed reason=page{n}", $"comics_next_clicked reason=page{n}", $"comics_view_closed reason=page{n}" });
        // The click delay varies with timing and is cut off before comparing.
        Assert.Equal(reasons, ComicsEvents.Select(call => call.Split(" click delay=")[0]));

        // A second Init after the comic has been seen to its end must build nothing.
        IntroComicsController.Init();
        world.Host.RunFor(2f);
        Assert.False(ComicTreeExists, "The comic's scene tree is there.");
    }

    [Fact]
    public void TwoTapsDuringOneFadeOfTheCurtainTurnOnePage()
    {
        world.WaitForMenu();
        IntroComicsController.Init();
        Assert.True(world.Host.RunUntil(() => OnScreen(0) && !Engine.Tweening.Tween.IsTweening(IntroComicsView.Foreground!)));

        TapContinue(0);
        // Two frames later the curtain is still fading and the button of page 0 can be tapped
        // again. If that tap counted, the index would be 2 at the end.
        world.Host.Step(2);
        TapContinue(0);
        world.Host.RunFor(1.5f);

        Assert.Equal(1, IntroComicsView.CurrentPage);
        Assert.True(OnScreen(1));
    }

    [Fact]
    public void GoingToTheBackgroundIsReportedForTheOpenPageOnly()
    {
        world.WaitForMenu();
        IntroComicsController.Init();
        Assert.True(world.Host.RunUntil(() => OnScreen(0) && !Engine.Tweening.Tween.IsTweening(IntroComicsView.Foreground!)));
        TapContinue(0);
        Assert.True(world.Host.RunUntil(() => OnScreen(1) && !Engine.Tweening.Tween.IsTweening(IntroComicsView.Foreground!)));

        // Page 2 in the reports is index 1 here, as the reported names count from one.
        Background();
        TapContinue(1);
        Assert.True(world.Host.RunUntil(() => OnScreen(2) && !Engine.Tweening.Tween.IsTweening(IntroComicsView.Foreground!)));
        Background();

        // Once the second page has closed, only the third, open now, hears the next one.
        Assert.Equal(["comics_app_minimized reason=page2", "comics_app_minimized reason=page3"], ComicsEvents.Where(call => call.StartsWith("comics_app_minimized", StringComparison.Ordinal)));
    }

    [Fact]
    public void ShowingBeforeAnyPageHasLoadedIsRefused()
    {
        world.WaitForMenu();

        // Init is left out, so there are no pages. The call must log its message and leave the
        // comic not shown.
        IntroComicsView.Show();

        Assert.Contains("Страницы не инициализированы !!!", world.Host.LogMessages);
        Assert.False(IntroComicsView.IsShown);
    }

    private const float ComicsProgressBarSeconds = 0.7f;

    /// <summary>
    /// Inactive objects are searched as well, so a tree that is merely hidden still counts as
    /// present.
    /// </summary>
    private static bool ComicTreeExists => EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Any(transform => transform.GameObject.Name == "PreviewQueue");

    /// <summary>
    /// The count is checked first because the list may not hold the asked page yet, and indexing it
    /// would throw. The parent's name shows that the page has been moved into the visible
    /// container.
    /// </summary>
    private static bool OnScreen(int page)
        => page < IntroComicsView.Pages.Count && IntroComicsView.CurrentPage == page && IntroComicsView.Pages[page].IsOpened && IntroComicsView.Pages[page].Transform.Parent?.Name == "ShowContainer";

    /// <summary>
    /// Pausing and resuming at once makes one trip to the background, for which the tests expect a
    /// single report.
    /// </summary>
    private static void Background()
    {
        Application.SetPaused(true);
        Application.SetPaused(false);
    }

    private void TapContinue(int page) => world.Tap(PageAt(page).continueButton!.Transform, LayerManager.Popup);
}
