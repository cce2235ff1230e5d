/*
 * Builds the comic under a root of its own and drives it from the first page to the last. Init
 * starts Load, which makes the views and hooks their open and close events, so that each moves
 * between a show container and a far-off hide container. Show needs loaded pages; it resets the
 * page index, and each ShowNext steps it by one behind the curtain. ClosePreviewQueue closes what
 * is open, and End destroys the root. They share one ViewState, got from the current runtime.
 */
using Gui.IntroComics;
using Gui.IntroComics.Analytics;
using Gui.IntroComics.Fades;
using Gui.IntroComics.Views;
using Orvane;
using Orvane.UI;

namespace UI.IntroComics;

/// <summary>
/// The comic's five pages in their own scene tree away from the page stack: four story pages and a
/// closing page with a continue button, changed behind a curtain that fades in and out, over a
/// background, with the progress bar under them. It loads once, shows once and is gone when done.
/// </summary>
public static class IntroComicsView
{
    public const float FadeDuration = 0.175f;
    public const int StoryPages = 4;
    public const string MissingPagesMessage = "Страницы не инициализированы !!!";

    public static readonly Vector3 RootPosition = new(5000f, 5000f, 0f);
    public static readonly Vector3 ShowContainerPosition = new(0f, 0f, -2f);
    public static readonly Vector3 BackgroundShowPosition = new(0f, 0.1f, 1f);
    public static readonly Vector3 LoadingShowPosition = new(0f, 0f, -45f);
    public static readonly Vector3 ForegroundShowPosition = new(0f, 0.1f, -20f);

    public static event Action? OnShow
    {
        add => State.Show += value;
        remove => State.Show -= value;
    }

    public static event Action? OnShowed
    {
        add => State.Showed += value;
        remove => State.Showed -= value;
    }

    public static event Action? OnCloseBegan
    {
        add => State.CloseBegan += value;
        remove => State.CloseBegan -= value;
    }

    public static event Action? OnClosed
    {
        add => State.Closed += value;
        remove => State.Closed -= value;
    }

    public static event Action? OnClickSuccessContinue
    {
        add => State.ClickSuccessContinue += value;
        remove => State.ClickSuccessContinue -= value;
    }

    public static IReadOnlyList<BaseIntroComicsView> Pages => State.Pages;

    public static int CurrentPage => State.CurrentPage;

    public static bool IsShown => State.Shown;

    public static bool IsInitialized => State.Initialized;

    public static GameObject? Root => State.Root;

    public static ComicsProgressBar? ProgressBar => State.ProgressBar;

    public static SpriteFading? Foreground => State.Foreground;

    public static SpriteFading? Background => State.Background;

    private static ViewState State => Runtime.Current.Service<ViewState>();

    public static void Init(Action? onComplete)
    {
        var state = State;
        // A call made during or after the load returns without running its onComplete.
        if (state.Initialized || state.Loading)
        {
            return;
        }

        state.Loading = true;
        Time.TimeScale = 1f;
        MainThreadHelper.StartRoutineFromMainThread(Load(onComplete));
    }

    public static void Show()
    {
        var state = State;
        // Load alone fills the list, so it is empty when Show comes before the first page is made
        // or when no page could be made.
        if (state.Pages.Count == 0)
        {
            Debug.LogError(MissingPagesMessage);
            return;
        }

        if (state.Shown)
        {
            return;
        }

        // Set before the event is raised, so a handler that calls Show again is turned back above.
        state.Shown = true;
        state.Show?.Invoke();
        // With -1, NextPage finds no page to close and its increment lands on page 0.
        state.CurrentPage = -1;
        state.Background?.Open(null);
        ShowNext();
    }

    public static void ShowNext() => Curtain(NextPage, null);

    public static void ClosePreviewQueue()
    {
        var state = State;
        // The bar starts to close at once; the page and the background wait until the curtain
        // covers them.
        state.ProgressBar?.Close();
        Curtain(
            () =>
            {
                if (state.ProgressBar is { } bar)
                {
                    // Parks the bar even if its own closing is still running, so it is off screen
                    // when the curtain lifts.
                    Hide(bar);
                }

                state.CloseBegan?.Invoke();
                if (Current(state) is { IsOpened: true } page)
                {
                    page.Close();
                }

                if (state.Background is { IsOpened: true } background)
                {
                    background.Close();
                }
            },
            End);
    }

    /// <summary>The foreground fades in, the scene behind it changes while it hides everything, and it fades out.</summary>
    private static void Curtain(Action middle, Action? completion)
    {
        var state = State;
        // Without a foreground the change is made in plain sight, and the completion still runs,
        // so a closing still reaches End.
        if (state.Foreground is not { } foreground)
        {
            middle();
            completion?.Invoke();
            return;
        }

        var parameters = new ViewParam();
        parameters.Add(BaseIntroComicsView.FadeTimeParam, FadeDuration);
        // Opened swaps the scene and only then starts the fade out; Closed runs the completion
        // after that. The order matters when closing, because End destroys the root that holds the
        // foreground itself.
        parameters.Opened = () =>
        {
            middle();
            foreground.Close();
        };
        parameters.Closed = completion;
        foreground.Open(parameters);
    }

    private static void NextPage()
    {
        var state = State;
        if (Current(state) is { } shown)
        {
            shown.Close();
        }

        // A step from page 4 to 5 leaves the list: the old page is closed, none is opened and the
        // bar keeps its value.
        state.CurrentPage++;
        if (Current(state) is { } next)
        {
            // The first page alone opens the bar and raises Showed; the Show event was raised
            // earlier, before the curtain began.
            if (state.CurrentPage == 0)
            {
                state.ProgressBar?.Open(null);
                state.Showed?.Invoke();
            }

            next.Open(new ViewParam());
        }

        if (ProgressOf(state.CurrentPage) is { } progress)
        {
            state.ProgressBar?.SetProgress(progress, animated: true);
        }
    }

    /// <summary>
    /// Progress in percent by page index, written for four story pages and the closing one; a
    /// change in the number of pages needs a change here. Null leaves the bar alone.
    /// </summary>
    private static float? ProgressOf(int page) => page switch
    {
        0 => 1f,
        1 => 25f,
        2 => 50f,
        3 => 75f,
        4 => 100f,
        _ => null,
    };

    /// <summary>
    /// Null covers both ends, -1 before the first page and an index past the last, so callers test
    /// for null and not for range.
    /// </summary>
    private static BaseIntroComicsView? Current(ViewState state)
        => state.CurrentPage >= 0 && state.CurrentPage < state.Pages.Count ? state.Pages[state.CurrentPage] : null;

    /// <summary>
    /// Runs after the closing curtain has faded out. It takes the views away with the root, shown
    /// or parked, and only then tells the Closed listeners, who cannot count on the scene any more.
    /// </summary>
    private static void End()
    {
        var state = State;
        state.Shown = false;
        if (state.Root is { } root)
        {
            root.Transform.Position = RootPosition;
            EngineObject.Destroy(root);
        }

        state.Closed?.Invoke();
    }

    private static IEnumerator Load(Action? onComplete)
    {
        var state = State;
        var root = new GameObject("PreviewQueue");
        root.Transform.Position = RootPosition;
        var show = new GameObject("ShowContainer");
        show.Transform.SetParent(root.Transform, false);
        // This is the world position, set after parenting, so the root's offset of 5000 does not
        // reach the shown views. The hide container below takes a local zero and so stays out
        // there with the root.
        show.Transform.Position = ShowContainerPosition;
        var hide = new GameObject("HideContainer");
        hide.Transform.SetParent(root.Transform, false);
        hide.Transform.LocalPosition = Vector3.Zero;
        (state.Root, state.ShowContainer, state.HideContainer) = (root, show.Transform, hide.Transform);

        for (var n = 0; n < StoryPages; n++)
        {
            // Each page is awaited before the next, because its place in the list decides its
            // number, caption and picture.
            yield return IntroComicsLoader.LoadPage(IntroComicsLoader.PageName, hide.Transform, SetUpStoryPage);
        }

        // Loaded last so that it ends the list and gets the 100 percent step; it uses the same
        // template as the story pages.
        yield return IntroComicsLoader.LoadPage(IntroComicsLoader.PageName, hide.Transform, SetUpContinuePage);
        yield return IntroComicsLoader.LoadBackground(hide.Transform, background =>
        {
            state.Background = background;
            ShowAt(background, BackgroundShowPosition);
        });
        yield return IntroComicsLoader.LoadLoadingView(hide.Transform, loading =>
        {
            state.LoadingView = loading;
            ShowAt(loading, LoadingShowPosition);
        });
        yield return IntroComicsLoader.LoadProgressBar(hide.Transform, bar =>
        {
            state.ProgressBar = bar;
            bar.SetProgress(1f, animated: true);
            // The bar's z is read once, here at load, and reused at each opening.
            ShowAt(bar, new Vector3(0f, 0f, bar.Transform.Position.Z));
        });

        if (IntroComicsLoader.LoadForeGround(null) is { } foreground)
        {
            state.Foreground = foreground;
            foreground.Transform.SetParent(hide.Transform, false);
            ShowAt(foreground, ForegroundShowPosition);
        }

        yield return null;
        // ShowAt is hooked up by now, so this opening also moves the foreground on screen, ahead
        // of the first page.
        state.Foreground?.Open(null);
        yield return new WaitForSeconds(FadeDuration);
        state.Initialized = true;
        onComplete?.Invoke();
    }

    private static void SetUpStoryPage(IntroComicsPage page)
    {
        var state = State;
        state.Pages.Add(page);
        // Counted after the add, so numbers start at 1: the page at index 0 gets "page1",
        // "comicsPage1" and "c_1".
        var n = state.Pages.Count;
        page.ClickNext += ShowNext;
        page.Analytics = new ComicsPageAnalytics("page" + n);
        Dress(page, n);
        ShowAt(page, Vector3.Zero);
    }

    // The continue page hands its tap to whoever listens at this moment, which is why the
    // controller subscribes before the comic loads.
    private static void SetUpContinuePage(IntroComicsPage page)
    {
        var state = State;
        state.Pages.Add(page);
        // Delegates are immutable: this copy holds the handlers added so far, and a later +=
        // builds a new delegate that the tap does not call.
        var listeners = state.ClickSuccessContinue;
        page.ClickNext += () => listeners?.Invoke();
        Dress(page, state.Pages.Count);
        ShowAt(page, Vector3.Zero);
    }

    private static void Dress(IntroComicsPage page, int n)
    {
        page.caption?.SetValue(LocalizationText.GetText("comicsPage" + n), true);
        page.picture?.SetSprite("c_" + n);
    }

    /// <summary>An opening view goes on screen at its place; a closed one is parked with the root.</summary>
    private static void ShowAt(BaseIntroComicsView view, Vector3 showPosition)
    {
        // OnOpenBegan comes from the base Open, so a fading view is in place before its fade
        // starts. OnCloseEnd comes after the fade, so the view stays on screen while it fades out.
        view.OnOpenBegan += opened =>
        {
            opened.Transform.SetParent(State.ShowContainer, false);
            opened.Transform.LocalPosition = showPosition;
        };
        view.OnCloseEnd += closed =>
        {
            if (closed != null)
            {
                Hide(closed);
            }
        };
    }

    /// <summary>
    /// Hiding only moves the view out to the hide container; it is neither deactivated nor
    /// destroyed, and can be opened again.
    /// </summary>
    private static void Hide(BaseIntroComicsView view)
    {
        view.Transform.SetParent(State.HideContainer, false);
        view.Transform.LocalPosition = Vector3.Zero;
    }

    private sealed class ViewState
    {
        public readonly List<BaseIntroComicsView> Pages = new();
        public int CurrentPage = -1;
        public bool Shown;
        public bool Initialized;
        /// <summary>
        /// Set by Init and left set when the load ends; Initialized tells a finished load from a
        /// running one.
        /// </summary>
        public bool Loading;
        public GameObject? Root;
        public Transform? ShowContainer;
        public Transform? HideContainer;
        public SpriteFading? Background;
        public SpriteFading? Foreground;
        public ComicsProgressBar? ProgressBar;
        public LoadingView? LoadingView;
        public Action? Show;
        public Action? Showed;
        public Action? CloseBegan;
        public Action? Closed;
        public Action? ClickSuccessContinue;
    }
}
