namespace Orvane.UI;

/// <summary>
/// The views over the pages. One popup shows at a time: opening another covers the shown one
/// (closed and inactive, kept below in the stack unless closeLast), and closing the top one brings
/// back the one below. Requests made while the top popup is opening or closing wait in a queue
/// until the last popup of the stack has closed.
/// </summary>
public abstract class BasePopup : View
{
    public const string SceneName = "Popup";

    public static event Action<BasePopup>? OpenStart
    {
        add => Shared.OpenStart += value;
        remove => Shared.OpenStart -= value;
    }

    public static event Action<BasePopup>? OpenComplete
    {
        add => Shared.OpenComplete += value;
        remove => Shared.OpenComplete -= value;
    }

    public static event Action<BasePopup>? CloseStart
    {
        add => Shared.CloseStart += value;
        remove => Shared.CloseStart -= value;
    }

    public static event Action<BasePopup>? CloseComplete
    {
        add => Shared.CloseComplete += value;
        remove => Shared.CloseComplete -= value;
    }

    /// <summary>Raised when <see cref="CloseAll"/> has closed the shown popup.</summary>
    public static event Action? AllClosed
    {
        add => Shared.AllClosed += value;
        remove => Shared.AllClosed -= value;
    }

    public static OrderedDictionary<Type, string> TypePath => Shared.TypePath;

    public static Scene Scene => Shared.Scene is { IsLoaded: true } scene ? scene : Shared.Scene = SceneManager.CreateScene(SceneName);

    public static IReadOnlyDictionary<Type, BasePopup> Popups => Shared.Popups;

    /// <summary>The shown popup first, the covered ones after it.</summary>
    public static IReadOnlyCollection<Type> Stack => Shared.Stack;

    public static IReadOnlyCollection<PopupContainer> Queue => Shared.Queue;

    public static BasePopup? TopPopup => Shared.Stack.TryPeek(out var top) ? Shared.Popups.GetValueOrDefault(top) : null;

    public static bool IsStackEmpty => Shared.Stack.Count == 0;

    /// <summary>Tapping it takes the same way through the back manager as the back key.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>A popup that answers false refuses to close.</summary>
    public virtual bool CanClose => true;

    private static PopupStack Shared => Runtime.Current.Service<PopupStack>();

    public static void Open<T>(ViewParam? param, bool closeLast) where T : BasePopup => Open(typeof(T), param, closeLast);

    public static void Open(Type popupType, ViewParam? param, bool closeLast)
    {
        var state = Shared;
        if (!state.Popups.TryGetValue(popupType, out var popup))
        {
            Debug.LogError("[PopupStack] Can't open popup " + popupType.Name + ": not registered");
            return;
        }

        if (TopPopup is not { } covered)
        {
            popup.OpenShielded(ShieldLayer(LayerManager.Popup), null, param);
            state.Stack.Push(popupType);
            return;
        }

        if (covered.State == ViewState.Close)
        {
            state.Queue.Enqueue(new PopupContainer(popupType, param));
            Debug.Log($"Skip opening popup with type {popupType.FullName}");
            return;
        }

        var blocker = ShieldLayer(LayerManager.Popup);
        if (closeLast)
        {
            state.Stack.Pop();
        }

        // Pushed before the covered popup closes: a close that completes at once would otherwise
        // find the stack empty and take the pages' shield down under the popup about to show.
        state.Stack.Push(popupType);
        covered.State = ViewState.Close;
        var closingsOfAll = state.ClosingsOfAll;
        covered.CloseAnimationComplete += () =>
        {
            covered.GameObject.SetActive(false);
            if (closingsOfAll != state.ClosingsOfAll)
            {
                // Everything was closed meanwhile, the popup waiting for this close with it.
                blocker?.Hide();
                return;
            }

            popup.OpenShielded(blocker, null, param);
        };
        covered.StartCloseAnimation(popup);
    }

    /// <summary>Closes the shown popup; with none shown it does nothing.</summary>
    public static void CloseLast()
    {
        if (Shared.Stack.TryPeek(out var top))
        {
            Close(top);
        }
        else
        {
            Debug.Log("[PopupStack] Stack is empty.");
        }
    }

    public static void Close(Type popupType)
    {
        var state = Shared;
        if (!state.Popups.TryGetValue(popupType, out var popup))
        {
            Debug.LogError($"[PopupStack] Unregistered Popup with type - {popupType.FullName}.");
            return;
        }

        if (popup.State == ViewState.Close)
        {
            Debug.LogWarning($"[PopupStack] Popup with type - {popupType.FullName} already closed.");
            return;
        }

        if (state.Stack.Count == 0)
        {
            Debug.Log("[PopupStack] Stack is empty.");
            return;
        }

        if (!popup.CanClose)
        {
            return;
        }

        var blocker = ShieldLayer(LayerManager.Popup);

        // When everything is closed while this close runs, the stack it would pop is gone: the
        // close then only finishes, and brings back or opens nothing.
        var closingsOfAll = state.ClosingsOfAll;
        if (state.Stack.Count == 1)
        {
            popup.State = ViewState.Close;
            popup.CloseAnimationComplete += () =>
            {
                var takenOver = closingsOfAll != state.ClosingsOfAll;
                if (!takenOver)
                {
                    state.Stack.Pop();
                }

                blocker?.Hide();
                popup.GameObject.SetActive(false);
                if (!takenOver && state.Queue.TryDequeue(out var waiting))
                {
                    Open(waiting.Type, waiting.Param, false);
                }
            };
            popup.StartCloseAnimation(null);
            return;
        }

        var top = TopPopup!;
        top.State = ViewState.Close;
        top.CloseAnimationComplete += () =>
        {
            top.GameObject.SetActive(false);
            if (closingsOfAll != state.ClosingsOfAll)
            {
                blocker?.Hide();
                return;
            }

            state.Stack.Pop();

            // The popup below comes back as it was opened: its parameters still hold its values.
            var below = TopPopup!;
            below.OpenShielded(blocker, top, below.ViewParam);
        };
        top.StartCloseAnimation(top);
    }

    /// <summary>
    /// Closes the shown popup and forgets the stack; waiting requests stay queued. A close that is
    /// running already is not started again: everything counts as closed when it ends.
    /// </summary>
    public static void CloseAll(Action? completion)
    {
        var state = Shared;
        if (TopPopup is not { } top)
        {
            completion?.Invoke();
            return;
        }

        state.ClosingsOfAll++;
        state.Stack.Clear();
        top.State = ViewState.Close;
        top.CloseAnimationComplete += () =>
        {
            state.AllClosed?.Invoke();
            completion?.Invoke();
        };
        if (!top.IsClosing)
        {
            top.StartCloseAnimation(top);
        }
    }

    public static T? Get<T>() where T : BasePopup => Shared.Popups.GetValueOrDefault(typeof(T)) as T;

    public static bool IsOpen<T>() where T : BasePopup => Get<T>() is { State: ViewState.Open };

    public static IEnumerator LoadAll(Action? completion)
    {
        foreach (var popupType in TypePath.Keys.ToArray())
        {
            yield return Load(popupType, null);
        }

        completion?.Invoke();
    }

    public static IEnumerator Load<T>(Action? completion) where T : BasePopup => Load(typeof(T), completion);

    public static IEnumerator Load(Type popupType, Action? completion)
        => LoadInto<BasePopup>(TypePath, popupType, "[Popup] Popup with type {0} is missing", "Can't load popup - {0}", Scene, Registration, completion);

    public static void Registration(BasePopup? popup)
    {
        if (popup is not null && !RegisterOnce(Shared.Popups, popup))
        {
            Debug.LogError("[Popup] Popup with type " + popup.GetType().Name + " already registered");
        }
    }

    public override void StartOpenAnimation(View? previous, ViewParam? param)
    {
        base.StartOpenAnimation(previous, param);
        HeldControl.Cancel();
        Shared.OpenStart?.Invoke(this);
    }

    public override void CompleteAnimationOpen()
    {
        base.CompleteAnimationOpen();
        Shared.OpenComplete?.Invoke(this);
    }

    public override void StartCloseAnimation(View? next)
    {
        base.StartCloseAnimation(next);
        HeldControl.Cancel();
        Shared.CloseStart?.Invoke(this);
    }

    public override void CompleteAnimationClose()
    {
        base.CompleteAnimationClose();
        Shared.CloseComplete?.Invoke(this);
    }

    public override void BackPressed() => CloseLast();

    protected override void Awake()
    {
        base.Awake();
        if (CloseButton is { } button)
        {
            button.Click += BackButtonPressed;
        }
    }

    private sealed class PopupStack
    {
        public readonly OrderedDictionary<Type, string> TypePath = new();
        public readonly Dictionary<Type, BasePopup> Popups = new();
        public readonly Stack<Type> Stack = new();
        public readonly Queue<PopupContainer> Queue = new();
        public Scene? Scene;
        public Action<BasePopup>? OpenStart;
        public Action<BasePopup>? OpenComplete;
        public Action<BasePopup>? CloseStart;
        public Action<BasePopup>? CloseComplete;
        public Action? AllClosed;

        /// <summary>How many times everything was closed; a close that sees it change was overtaken.</summary>
        public int ClosingsOfAll;
    }
}
