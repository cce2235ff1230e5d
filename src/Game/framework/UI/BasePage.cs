/*
 * Runs full-screen navigation through static calls, while each page instance plays its own open
 * and close animation and reports it through the shared events. Open first applies the AR rules,
 * which may hold the request back as a continuation; OpenContinue then checks it, picks the page
 * to close, updates the stack and passes both pages to StartTransition. That method plays the
 * close first and the open after it, and keeps TransitionInProgress set until the end so that
 * other page changes are refused. Registry, pages, history and event handlers live in one
 * PageStack service of the current Runtime, reached through Shared. A page has to be registered,
 * normally by Load or LoadLoadingPage, before it can open.
 */
using AR;

namespace Orvane.UI;

/// <summary>
/// The full-screen views. One page of each registered type is made at start; every screen change
/// is the opening of another page, and the stack rules below decide which page closes. A system
/// page (the main and the loading page) is never pushed, so the stack is empty while it shows.
/// </summary>
public abstract class BasePage : View
{
    public const string SceneName = "Pages";

    /// <summary>
    /// Handlers are stored in the PageStack service, so they belong to the Runtime that was current
    /// when they were added, not to this type. The three events below work the same way.
    /// </summary>
    public static event Action<BasePage>? OpenStart
    {
        add => Shared.OpenStart += value;
        remove => Shared.OpenStart -= value;
    }

    public static event Action<BasePage>? OpenComplete
    {
        add => Shared.OpenComplete += value;
        remove => Shared.OpenComplete -= value;
    }

    public static event Action<BasePage>? CloseStart
    {
        add => Shared.CloseStart += value;
        remove => Shared.CloseStart -= value;
    }

    public static event Action<BasePage>? CloseComplete
    {
        add => Shared.CloseComplete += value;
        remove => Shared.CloseComplete -= value;
    }

    /// <summary>The registry: which page type loads from which resource, in loading order.</summary>
    public static OrderedDictionary<Type, string> TypePath => Shared.TypePath;

    public static string LoadingPagePath
    {
        get => Shared.LoadingPagePath;
        set => Shared.LoadingPagePath = value;
    }

    public static string? MainPagePath
    {
        get => Shared.MainPagePath;
        set => Shared.MainPagePath = value;
    }

    /// <summary>The run-time scene that holds every page, made again when the kept one is gone.</summary>
    public static Scene Scene => Shared.Scene is { IsLoaded: true } scene ? scene : Shared.Scene = SceneManager.CreateScene(SceneName);

    public static BasePage? BaseMainPage => Shared.MainPage;

    public static BasePage? BaseLoadingPage => Shared.LoadingPage;

    public static IReadOnlyDictionary<Type, BasePage> Pages => Shared.Pages;

    /// <summary>The navigation history, the current page first.</summary>
    public static IReadOnlyCollection<Type> Stack => Shared.Stack;

    /// <summary>
    /// Null while the stack is empty, which includes the time a system page shows, so callers fall
    /// back to MainPage or LoadingPage themselves.
    /// </summary>
    public static BasePage? TopPage => Shared.Stack.TryPeek(out var top) ? Shared.Pages.GetValueOrDefault(top) : null;

    public static bool IsStackEmpty => Shared.Stack.Count == 0;

    private static PageStack Shared => Runtime.Current.Service<PageStack>();

    public static void Open<T>(ViewParam? param) where T : BasePage => Open(typeof(T), param);

    /// <summary>The entry of every page change.</summary>
    public static void Open(Type pageType, ViewParam? param)
    {
        if (ARManager.IsActive)
        {
            // Only one of the two helpers runs, so a single request flips IsEnabled at most once.
            // Both AR steps must come before OpenContinue, because their rules read the top page
            // that is about to be left.
            if (ARManager.IsEnabled)
            {
                TryToDisableAr(pageType);
            }
            else
            {
                TryToEnableAr(pageType);
            }

            void Continue() => OpenContinue(pageType, param);
            // A true answer means that ARManager now holds Continue and the page opens when it
            // calls back. Going on here as well would request the same page twice.
            if (TryToStartAR(pageType, Continue) || TryToCloseAR(pageType, Continue))
            {
                return;
            }
        }

        OpenContinue(pageType, param);
    }

    public static void OpenLoadingPage(ViewParam? param)
    {
        var state = Shared;
        if (state.TransitionInProgress)
        {
            Debug.LogWarning("[PageStack] Request on open LoadingPage rejected, transition in progress.");
        }
        else if (state.LoadingPage is not { } loading)
        {
            Debug.LogError("[PageStack] Can't open page LoadingPage: not registered");
        }
        else if (loading == TopPage)
        {
            Debug.LogWarning("[PageStack] Request on open LoadingPage rejected, already opened.");
        }
        else if (loading.State == ViewState.Open)
        {
            // The loading page can be open without being on the stack, so its State is what tells
            // a restart in place from a normal opening.
            ReopenLoading();
        }
        else
        {
            OpenLoading();
        }
    }

    public static void Close(Type pageType)
    {
        var state = Shared;
        if (state.TransitionInProgress)
        {
            Debug.Log("Transition in progress");
            return;
        }

        // The main page is the bottom that Close falls back to, so nothing could take its place;
        // it is left by opening another page.
        if (typeof(IMainPage).IsAssignableFrom(pageType))
        {
            Debug.Log("Main page close impossible");
            return;
        }

        if (!state.Pages.TryGetValue(pageType, out var page))
        {
            Debug.Log("Unregistered page with id - " + pageType.Name);
            return;
        }

        if (page.State == ViewState.Close)
        {
            Debug.Log("Page " + pageType.Name + " already closed");
            return;
        }

        // Reached for example while the loading page shows: it is open but never pushed, so there
        // is nothing to pop.
        if (state.Stack.Count == 0)
        {
            Debug.Log("Stack is empty");
            return;
        }

        // The pop comes first so that the peek sees the page underneath. With B over A, B closes
        // and A opens while staying on the stack; with A alone, the stack becomes empty and the
        // main page opens. The page that comes back gets a null param.
        var closing = state.Pages[state.Stack.Pop()];
        var opening = state.Stack.TryPeek(out var below) ? state.Pages[below] : state.MainPage;
        StartTransition(opening, closing, null, null);
    }

    public static void CloseLast()
    {
        if (Shared.Stack.TryPeek(out var top))
        {
            Close(top);
        }
        else
        {
            Debug.LogWarning("Stack is empty");
        }
    }

    public static T? GetPage<T>() where T : BasePage => GetPage(typeof(T)) as T;

    public static BasePage? GetPage(Type pageType)
    {
        if (Shared.Pages.TryGetValue(pageType, out var page))
        {
            return page;
        }

        Debug.LogWarning($"[PageStack] could not find Page of type {pageType.FullName}");
        return null;
    }

    public static bool IsOpened<T>() => IsOpened(typeof(T));

    public static bool IsOpened(Type pageType)
    {
        // Pages is looked up by concrete type, so the two interfaces are answered from their own
        // slots. This lets a caller ask about the main or loading page without knowing its class.
        // A page counts as open only once its opening animation has completed.
        var state = Shared;
        var page = pageType == typeof(IMainPage) ? state.MainPage
            : pageType == typeof(ILoadingPage) ? state.LoadingPage
            : state.Pages.GetValueOrDefault(pageType);
        return page is { State: ViewState.Open };
    }

    public static bool IsPageInStack<T>() => IsPageInStack(typeof(T));

    public static bool IsPageInStack(Type pageType) => Shared.Stack.Contains(pageType);

    public static bool IsRegistered<T>() => IsRegistered(typeof(T));

    /// <summary>Loads every registered page, one after the other.</summary>
    public static IEnumerator LoadAll(Action? completion)
    {
        // The keys are copied because loading spreads over several steps, and a type registered in
        // between would otherwise break the enumeration. A page that fails to load only ends its
        // own Load, so the rest still load and the completion still runs.
        foreach (var pageType in TypePath.Keys.ToArray())
        {
            yield return Load(pageType, null);
        }

        completion?.Invoke();
    }

    public static IEnumerator Load<T>(Action? completion) where T : BasePage => Load(typeof(T), completion);

    public static IEnumerator Load(Type pageType, Action? completion)
    {
        var state = Shared;
        // There is one slot each for the loading and the main page, so a second type of either
        // kind is skipped even when that exact type was never loaded. A skipped or failed load
        // ends without calling the completion.
        var skip = (typeof(ILoadingPage).IsAssignableFrom(pageType) && state.LoadingPage is not null)
            || (typeof(IMainPage).IsAssignableFrom(pageType) && state.MainPage is not null)
            || state.Pages.ContainsKey(pageType);
        if (skip)
        {
            yield break;
        }

        if (!TypePath.TryGetValue(pageType, out var path))
        {
            Debug.LogError($"[Page] Page with type {pageType.FullName} is missing");
            yield break;
        }

        GameObject? made = null;
        // An iterator can't return the object, so the callback stores it in the local. If nothing
        // is delivered, made stays null and PlaceInScene logs the error.
        yield return LoadObject(path, loaded => made = loaded);
        if (PlaceInScene(made, $"Can't load page - {pageType.FullName}") is not { } page)
        {
            yield break;
        }

        // Done after PlaceInScene, so OnCreate has already run by the time the object is switched
        // off. StartTransition switches it on again when the page opens.
        if (page.ActiveBehaviour == ActiveBehaviour.ActiveOnShow)
        {
            page.GameObject.SetActive(false);
        }

        completion?.Invoke();
    }

    public static IEnumerator LoadLoadingPage()
    {
        // Only a path is known here, not a type, so the filled slot is the sign that the page was
        // loaded before.
        if (Shared.LoadingPage is not null)
        {
            yield break;
        }

        GameObject? made = null;
        yield return LoadObject(LoadingPagePath, loaded => made = loaded);
        PlaceInScene(made, "Can't load page - LoadingPage");
    }

    /// <summary>
    /// A system page gets its slot as well as an entry in Pages, so it can be opened by type like
    /// the others and also be found without its type.
    /// </summary>
    public static void Registration(BasePage page)
    {
        var state = Shared;
        if (page is ILoadingPage)
        {
            state.LoadingPage = page;
        }

        if (page is IMainPage)
        {
            state.MainPage = page;
        }

        if (!RegisterOnce(state.Pages, page))
        {
            Debug.LogError("[Page] Page with type " + page.GetType().Name + " already registered");
        }
    }

    /// <summary>While AR is on: leaving for a page that cannot show AR switches it off.</summary>
    public static void TryToDisableAr(Type pageType)
    {
        // An unregistered type gives a null name and leaves AR alone. The rules compare class
        // names as text, so renaming a page class drops it from them without a compile error.
        if (RegisteredName(pageType) is { } name && name is "MultiplayerPage" or "GameMultiplayerPage" or "GameTutorialPage")
        {
            ARManager.IsEnabled = false;
        }
    }

    /// <summary>While AR is on: coming to a page that can show AR switches it back on.</summary>
    public static void TryToEnableAr(Type pageType)
    {
        var name = RegisteredName(pageType);
        // Together with TryToDisableAr this carries AR across the tutorial: opening
        // GameTutorialPage from SelectLevelPage switches it off, and opening GamePage from the
        // tutorial switches it on again before TryToStartAR sets up the scene.
        if (name is "MainPage" or "SelectLevelPage" || (name == "GamePage" && TopName == "GameTutorialPage"))
        {
            ARManager.IsEnabled = true;
        }
    }

    /// <summary>While AR is on: a game started from level select, the tutorial or the daily page first sets up the AR scene.</summary>
    public static bool TryToStartAR(Type pageType, Action continuation)
    {
        if (pageType.Name != "GamePage" || TopName is not ("SelectLevelPage" or "GameTutorialPage" or "DailyPage"))
        {
            return false;
        }

        ARManager.SetupScene(continuation);
        return true;
    }

    /// <summary>While AR is on: going back to the menus from a game first clears the AR scene.</summary>
    public static bool TryToCloseAR(Type pageType, Action continuation)
    {
        var top = TopName;
        // The answer depends on both ends of the move. GameTutorialPage opened from GamePage
        // clears the scene, but opened from SelectLevelPage it does not; MainPage clears it only
        // when coming from GamePage.
        var clears = pageType.Name switch
        {
            "SelectLevelPage" or "DailyPage" => top != "MainPage",
            "GameTutorialPage" => top != "SelectLevelPage",
            "MainPage" => top == "GamePage",
            _ => false,
        };
        if (clears)
        {
            ARManager.ClearScene(continuation);
        }

        return clears;
    }

    public override void StartOpenAnimation(View? previous, ViewParam? param)
    {
        base.StartOpenAnimation(previous, param);
        Shared.OpenStart?.Invoke(this);
    }

    public override void CompleteAnimationOpen()
    {
        // Set before the base call and the event, so handlers already see the page as open. During
        // the opening animation the state is not yet Open.
        State = ViewState.Open;
        base.CompleteAnimationOpen();
        Shared.OpenComplete?.Invoke(this);
    }

    public override void StartCloseAnimation(View? next)
    {
        // The state changes when closing starts, not when it ends, so IsOpened is already false
        // while the closing animation plays.
        State = ViewState.Close;
        base.StartCloseAnimation(next);
        HeldControl.Cancel();
        Shared.CloseStart?.Invoke(this);
    }

    public override void CompleteAnimationClose()
    {
        base.CompleteAnimationClose();
        Shared.CloseComplete?.Invoke(this);
    }

    private static string? TopName => TopPage?.GetType().Name;

    /// <summary>The type name of the registered page of that type, the way the AR rules tell pages apart.</summary>
    private static string? RegisteredName(Type pageType) => Shared.Pages.ContainsKey(pageType) ? pageType.Name : null;

    /// <summary>
    /// Runs either directly from Open or later from an AR callback, so everything is checked here
    /// against the state at that moment.
    /// </summary>
    private static void OpenContinue(Type pageType, ViewParam? param)
    {
        var state = Shared;
        if (state.TransitionInProgress)
        {
            Debug.LogWarning("[PageStack] Request on open " + pageType.Name + " rejected, transition in progress.");
            return;
        }

        if (!state.Pages.TryGetValue(pageType, out var opening))
        {
            Debug.LogError("[PageStack] Can't open page " + pageType.Name + ": not registered");
            return;
        }

        var top = TopPage;
        if (opening == top)
        {
            Debug.LogWarning($"[PageStack] Request on open {pageType.FullName} rejected, already opened.");
            return;
        }

        // Leaves before UpdateStack because the loading path closes the overlays first and clears
        // the stack itself.
        if (opening is ILoadingPage)
        {
            ShowLoading(opening);
            return;
        }

        BasePage? closing;
        if (opening is IMainPage)
        {
            // The main page is never on the stack, so the comparison with the top page above can't
            // catch a repeated request; its State does.
            if (opening.State == ViewState.Open)
            {
                Debug.LogWarning("[PageStack] Request on open MainPage rejected, already opened.");
                return;
            }

            // With an empty stack the main page normally follows the loading page, as at start-up.
            closing = top ?? state.LoadingPage;
        }
        else
        {
            closing = top;
            // The first page after loading replaces the loading page directly. Without this case
            // the fallback below would pick the main page to close and leave the loading page
            // showing.
            if (closing is null && state.LoadingPage is { State: ViewState.Open } loading)
            {
                state.Stack.Push(pageType);
                StartTransition(opening, loading, param, null);
                return;
            }
        }

        // Refused before the stack moves, so a refusal leaves the stack naming the page that is shown.
        // The main page opened first, with nothing shown yet, has nothing to close: never itself.
        closing ??= opening == state.MainPage ? null : state.MainPage;
        if (opening.State == ViewState.Open)
        {
            Debug.Log("Page " + pageType.Name + " already opened");
            return;
        }

        // The closing page was chosen before this call, because afterwards the top of the stack is
        // already the opening page, or nothing at all.
        UpdateStack(pageType, opening);
        StartTransition(opening, closing, param, null);
    }

    private static void ShowLoading(BasePage loading)
    {
        if (loading.State == ViewState.Open)
        {
            ReopenLoading();
        }
        else
        {
            OpenLoading();
        }
    }

    private static void UpdateStack(Type pageType, BasePage opening)
    {
        var stack = Shared.Stack;
        if (opening is ISystemPage)
        {
            ClearStack();
        }
        else if (stack.Contains(pageType))
        {
            // Going to a page already in the history returns to it instead of adding it twice.
            // With C over B over A, opening A pops C and B and leaves A. Contains has proved that
            // the type is there, so Peek can't run into an empty stack.
            while (stack.Peek() != pageType)
            {
                stack.Pop();
            }
        }
        else
        {
            stack.Push(pageType);
        }
    }

    private static void ClearStack()
    {
        var state = Shared;
        while (state.Stack.TryPop(out var popped))
        {
            // The lookup can't miss, since OpenContinue finds a type in Pages before pushing it.
            // The state is set directly, without starting a closing animation for the pages
            // dropped from the history.
            state.Pages[popped].State = ViewState.Close;
        }
    }

    private static void OpenLoading() => CloseOverlays(() =>
    {
        var state = Shared;
        // Read inside the callback, because closing the overlays can take time and the top page
        // may have changed by then. The transition flag is checked again for the same reason.
        var closing = TopPage ?? state.MainPage;
        // The loading page gets a fresh ViewParam when a page closes for it, and null when there
        // is none, as at the first start.
        var param = closing is not null ? new ViewParam() : null;
        if (state.TransitionInProgress)
        {
            Debug.Log("Transition in progress");
            return;
        }

        StartTransition(state.LoadingPage, closing, param, null);
        ClearStack();
    });

    // The loading page is current already: close what is on top and let it start over in place.
    private static void ReopenLoading() => CloseOverlays(() =>
    {
        var state = Shared;
        if (state.TransitionInProgress)
        {
            Debug.Log("Transition in progress");
            return;
        }

        // With no opening page, StartTransition only closes the top page and then runs the
        // completion, which restarts the loading page. On an empty stack both are null and the
        // completion runs at once. TopPage must be read before ClearStack empties the stack.
        StartTransition(null, TopPage, null, () => state.LoadingPage?.OnOpenStart(new ViewParam()));
        ClearStack();
    });

    /// <summary>
    /// Message boxes close first, then popups, and only then does the page change go on. With no
    /// popup shown, BasePopup.CloseAll calls straight through.
    /// </summary>
    private static void CloseOverlays(Action then) => BaseMessageBox.CloseAll(() => BasePopup.CloseAll(then));

    /// <summary>Closes one page and opens the other behind a shield on the page layer; either may be missing.</summary>
    private static void StartTransition(BasePage? opening, BasePage? closing, ViewParam? param, Action? completion)
    {
        var state = Shared;
        // A page made with ActiveOnShow has been inactive since Load, so it is switched on before
        // its opening animation is started.
        opening?.GameObject.SetActive(true);
        state.TransitionInProgress = true;
        var blocker = ShieldLayer(LayerManager.Page);

        // The flag is cleared before the completion runs, so a page change requested from there is
        // not refused as being in progress.
        void End()
        {
            blocker?.Hide();
            state.TransitionInProgress = false;
            completion?.Invoke();
        }

        // Subscribed only where both pages exist, which is why neither is checked for null. The
        // old page stays active until the new one has fully opened.
        void EndAfterBoth()
        {
            End();
            if (opening!.ActiveBehaviour is ActiveBehaviour.ActiveOnLoad or ActiveBehaviour.ActiveOnShow)
            {
                closing!.GameObject.SetActive(false);
            }
        }

        if (closing is not null)
        {
            // The handler is attached before the animation starts, because a close that completes
            // at once would otherwise go unnoticed and leave the flag and the shield in place. The
            // opening handlers below follow the same order.
            closing.CloseAnimationComplete += () =>
            {
                if (opening is null)
                {
                    End();
                    return;
                }

                opening.OpenAnimationCompleted += EndAfterBoth;
                opening.StartOpenAnimation(closing, param);
            };
            closing.StartCloseAnimation(opening);
        }
        else if (opening is not null)
        {
            opening.OpenAnimationCompleted += End;
            opening.StartOpenAnimation(null, param);
        }
        else
        {
            // Nothing to animate, so the shield and the flag are released at once and the
            // completion still runs.
            End();
        }
    }

    private static BasePage? PlaceInScene(GameObject? made, string missingObjectError)
    {
        if (made is null)
        {
            Debug.LogError(missingObjectError);
            return null;
        }

        SceneManager.MoveGameObjectToScene(made, Scene);
        if (made.GetComponent<BasePage>() is not { } page)
        {
            Debug.LogError("Missing Page component");
            return null;
        }

        // Registered before OnCreate, so the page can already be found through GetPage while it
        // sets itself up.
        Registration(page);
        page.OnCreate();
        return page;
    }

    private sealed class PageStack
    {
        public readonly OrderedDictionary<Type, string> TypePath = new();
        public readonly Dictionary<Type, BasePage> Pages = new();
        /// <summary>
        /// Holds types rather than pages, each at most once, because UpdateStack returns to a
        /// listed type instead of pushing it again.
        /// </summary>
        public readonly Stack<Type> Stack = new();
        public string LoadingPagePath = "UI/Page/LoadingPage";
        public string? MainPagePath;
        public Scene? Scene;
        public BasePage? MainPage;
        public BasePage? LoadingPage;
        /// <summary>
        /// Set by StartTransition and cleared only in its End. While it is true, opening and
        /// closing requests are dropped, not queued, so a caller has to ask again.
        /// </summary>
        public bool TransitionInProgress;
        public Action<BasePage>? OpenStart;
        public Action<BasePage>? OpenComplete;
        public Action<BasePage>? CloseStart;
        public Action<BasePage>? CloseComplete;
    }
}
