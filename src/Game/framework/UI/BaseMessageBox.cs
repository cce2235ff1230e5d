/*
 * Keeps the registered boxes by type, and a linked list of open requests, in a service of the
 * current runtime. Load creates boxes and hands them to Registration; Open then shows a box at
 * once if the list is empty, or else appends the request. CloseLast animates the head out, and its
 * completion callback removes the head and opens the next. The head stays listed until its close
 * animation ends, so BackManager holds popups and pages back from the back key during that time.
 */
namespace Orvane.UI;

/// <summary>
/// The topmost views: boxes over pages and popups, shown one at a time in the order asked for.
/// The head of the queue is the shown box; the others wait behind it with their parameters.
/// </summary>
public abstract class BaseMessageBox : View
{
    public const string SceneName = "MessageBox";

    public static event Action<BaseMessageBox>? OpenStart
    {
        add => Shared.OpenStart += value;
        remove => Shared.OpenStart -= value;
    }

    public static event Action<BaseMessageBox>? OpenComplete
    {
        add => Shared.OpenComplete += value;
        remove => Shared.OpenComplete -= value;
    }

    public static event Action<BaseMessageBox>? CloseStart
    {
        add => Shared.CloseStart += value;
        remove => Shared.CloseStart -= value;
    }

    public static event Action<BaseMessageBox>? CloseComplete
    {
        add => Shared.CloseComplete += value;
        remove => Shared.CloseComplete -= value;
    }

    public static OrderedDictionary<Type, string> TypePath
    {
        get => Shared.TypePath;
        set => Shared.TypePath = value;
    }

    /// <summary>
    /// Reuses the kept scene only while it is loaded; otherwise the assignment stores a newly
    /// created scene and returns it in one step.
    /// </summary>
    public static Scene Scene => Shared.Scene is { IsLoaded: true } scene ? scene : Shared.Scene = SceneManager.CreateScene(SceneName);

    public static IReadOnlyDictionary<Type, BaseMessageBox> MessageBoxes => Shared.MessageBoxes;

    public static IReadOnlyCollection<PopupContainer> Queue => Shared.Queue;

    public static bool IsQueueEmpty => Shared.Queue.Count == 0;

    /// <summary>Set with the box's layout; the framework does not use it.</summary>
    public Button? TouchArea { get; set; }

    private static MessageBoxQueue Shared => Runtime.Current.Service<MessageBoxQueue>();

    public static void Open<T>(ViewParam? param) where T : BaseMessageBox => Open(typeof(T), param);

    public static void Open(Type messageBoxType, ViewParam? param)
    {
        var state = Shared;
        if (!state.MessageBoxes.TryGetValue(messageBoxType, out var box))
        {
            Debug.LogError("[PopupStack] Can't open popup " + messageBoxType.Name + ": not registered");
            return;
        }

        // An empty list means no box is shown. The request is added before the box opens, so
        // IsQueueEmpty is already false for code that runs during the opening.
        if (state.Queue.Count == 0)
        {
            var blocker = ShieldLayer(LayerManager.MessageBox);
            state.Queue.AddLast(new PopupContainer(messageBoxType, param));
            box.OpenShielded(blocker, null, param);
            return;
        }

        // Only boxes marked ISingleMessageBox refuse a repeat, and the shown head counts as well
        // as those waiting. Another type can be listed twice, as in A, A, each entry with its own
        // parameters.
        if (box is ISingleMessageBox && ContainsInQueue(messageBoxType))
        {
            return;
        }

        state.Queue.AddLast(new PopupContainer(messageBoxType, param));
    }

    /// <summary>Closes the shown box and shows the next one with the parameters asked for it.</summary>
    public static void CloseLast()
    {
        var state = Shared;
        if (state.Queue.First is not { } head)
        {
            return;
        }

        var headType = head.Value.Type;
        if (!state.MessageBoxes.TryGetValue(headType, out var box))
        {
            Debug.Log($"Unregistered popup id {headType.FullName}");
            return;
        }

        // The state is set to Close before the animation starts, so a second call during the
        // animation stops here and can't remove another entry.
        if (box.State == ViewState.Close)
        {
            Debug.Log($"Popup {headType.FullName} already closed");
            return;
        }

        // When the last box closes this blocker is hidden; when another box follows it is passed
        // on to that box's opening.
        var blocker = ShieldLayer(LayerManager.MessageBox);
        box.State = ViewState.Close;
        if (state.Queue.Count == 1)
        {
            box.CloseAnimationComplete += () =>
            {
                state.Queue.RemoveFirst();
                blocker?.Hide();
                box.GameObject.SetActive(false);
            };
            box.StartCloseAnimation(null);
            return;
        }

        box.CloseAnimationComplete += () =>
        {
            state.Queue.RemoveFirst();
            // This path began with at least two entries, so removing the head leaves the next
            // request: from A, B the list becomes B, and B opens with A as its previous view.
            var next = state.Queue.First!.Value;
            // Deactivation must come before the next opening, because a repeated request of the
            // same type uses the same box object, which would otherwise be switched off just after
            // it opened.
            box.GameObject.SetActive(false);
            state.MessageBoxes[next.Type].OpenShielded(blocker, box, next.Param);
        };
        box.StartCloseAnimation(box);
    }

    /// <summary>Closes the shown box and drops every waiting request.</summary>
    public static void CloseAll(Action? completion)
    {
        var state = Shared;
        if (state.Queue.First is not { } head)
        {
            completion?.Invoke();
            return;
        }

        var box = state.MessageBoxes[head.Value.Type];
        box.State = ViewState.Close;
        // The list is cleared at the end of the animation, so requests added while the box closes
        // are dropped too, and completion already sees an empty list.
        box.CloseAnimationComplete += () =>
        {
            state.Queue.Clear();
            completion?.Invoke();
        };
        box.StartCloseAnimation(null);
    }

    /// <summary>The same as <see cref="CloseAll"/>, under the name some callers know.</summary>
    public static void CloaseAll(Action? completion) => CloseAll(completion);

    /// <summary>
    /// Counts the shown box as well as the waiting ones, since the head stays in the list.
    /// </summary>
    public static bool ContainsInQueue(Type messageBoxType) => Shared.Queue.Any(request => request.Type == messageBoxType);

    public static T? Get<T>() where T : BaseMessageBox => Shared.MessageBoxes.GetValueOrDefault(typeof(T)) as T;

    public static IEnumerator LoadAll(Action? completion)
    {
        // The keys are copied because the loop pauses between loads, and a change to TypePath
        // meanwhile would break a direct enumeration.
        foreach (var messageBoxType in TypePath.Keys.ToArray())
        {
            yield return Load(messageBoxType, null);
        }

        completion?.Invoke();
    }

    public static IEnumerator Load<T>(Action? completion) where T : BaseMessageBox => Load(typeof(T), completion);

    public static IEnumerator Load(Type messageBoxType, Action? completion)
        => LoadInto<BaseMessageBox>(TypePath, messageBoxType, "[MessageBox] MessageBox with type {0} is missing", "Can't load MessageBox - {0}", Scene, Registration, completion);

    /// <summary>
    /// LoadInto receives this method as its registration callback. A null box is ignored silently,
    /// and a refusal by RegisterOnce is logged.
    /// </summary>
    public static void Registration(BaseMessageBox? box)
    {
        if (box is not null && !RegisterOnce(Shared.MessageBoxes, box))
        {
            Debug.LogError("[MessageBox] Message with type " + box.GetType().Name + " already registered");
        }
    }

    /// <summary>
    /// Here and in the three overrides below, the base step runs first, so listeners are told after
    /// the view has done its own part.
    /// </summary>
    public override void StartOpenAnimation(View? previous, ViewParam? param)
    {
        base.StartOpenAnimation(previous, param);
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
        Shared.CloseStart?.Invoke(this);
    }

    public override void CompleteAnimationClose()
    {
        base.CompleteAnimationClose();
        Shared.CloseComplete?.Invoke(this);
    }

    private sealed class MessageBoxQueue
    {
        public OrderedDictionary<Type, string> TypePath = new();
        public readonly Dictionary<Type, BaseMessageBox> MessageBoxes = new();
        public readonly LinkedList<PopupContainer> Queue = new();
        public Scene? Scene;
        public Action<BaseMessageBox>? OpenStart;
        public Action<BaseMessageBox>? OpenComplete;
        public Action<BaseMessageBox>? CloseStart;
        public Action<BaseMessageBox>? CloseComplete;
    }
}
