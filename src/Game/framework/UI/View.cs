using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// The base of pages, popups and message boxes. It fixes the order in which a view hears that it
/// opens and closes, keeps the parameters of the current opening, polls the back key while open,
/// and loads view objects from the game's resources. The stacks drive the steps; a concrete view
/// fills in the hooks and its two animations, each of which must end in its completion step.
/// </summary>
public abstract class View : Element
{
    public static readonly Vector2 ParkingSpot = new(1000f, 1000f);

    private Action? _openAnimationCompleted;
    private Action? _closeAnimationComplete;
    private int _closingsStarted;

    /// <summary>One-shot: raised once when the open animation completes, then cleared.</summary>
    public event Action? OpenAnimationCompleted
    {
        add => _openAnimationCompleted += value;
        remove => _openAnimationCompleted -= value;
    }

    /// <summary>One-shot: raised once when the close animation completes, then cleared.</summary>
    public event Action? CloseAnimationComplete
    {
        add => _closeAnimationComplete += value;
        remove => _closeAnimationComplete -= value;
    }

    public ActiveBehaviour ActiveBehaviour { get; set; } = ActiveBehaviour.ActiveOnShow;

    public ViewState State { get; set; } = ViewState.Close;

    /// <summary>The parameters of the current opening; the close steps see the ones of the opening they end.</summary>
    public ViewParam? ViewParam { get; protected set; }

    /// <summary>True from the start of a closing until its close animation completes.</summary>
    internal bool IsClosing { get; private set; }

    /// <summary>The view types whose first registration has run.</summary>
    public static IReadOnlyCollection<Type> Registered => RegisteredTypes;

    private static HashSet<Type> RegisteredTypes => Runtime.Current.Service<Registrations>().Types;

    public static bool IsRegistered(Type viewType) => RegisteredTypes.Contains(viewType);

    /// <summary>
    /// Loads the view object at <paramref name="path"/> over later frames, copies it into the current
    /// scene parked at the parking spot, and hands the copy to <paramref name="completion"/>; a path
    /// that gives no object is logged and the completion is not called.
    /// </summary>
    public static IEnumerator LoadObject(string path, Action<GameObject> completion)
    {
        var request = Resources.LoadAsync<Template>(path);
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Asset is not Template template)
        {
            Debug.LogError("[View] Can't instantiate view, path: " + path);
            yield break;
        }

        var made = EngineObject.Instantiate(template);
        Park(made.Transform);
        completion(made);
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>
    /// The loader of popups and message boxes: one view object from its registered path into the
    /// stack's scene, told it was made, registered, and left inactive until it is shown.
    /// </summary>
    protected static IEnumerator LoadInto<TView>(OrderedDictionary<Type, string> typePath, Type viewType, string missingPathError, string missingObjectError, Scene scene, Action<TView> registration, Action? completion)
        where TView : View
    {
        if (!typePath.TryGetValue(viewType, out var path))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, missingPathError, viewType.FullName));
            yield break;
        }

        GameObject? made = null;
        yield return LoadObject(path, loaded => made = loaded);
        if (made is null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, missingObjectError, viewType.FullName));
            yield break;
        }

        SceneManager.MoveGameObjectToScene(made, scene);
        if (made.GetComponent<TView>() is not { } view)
        {
            Debug.LogError("Missing Page component");
            yield break;
        }

        view.OnCreate();
        registration(view);
        made.SetActive(false);
        completion?.Invoke();
    }

    /// <summary>Runs the first registration of the view's type and enters the view; false when its type is registered already.</summary>
    protected static bool RegisterOnce<TView>(Dictionary<Type, TView> registry, TView view)
        where TView : View
    {
        view.RegisterType();
        return registry.TryAdd(view.GetType(), view);
    }

    /// <summary>Moves an object to world (x, y) keeping its own depth.</summary>
    public static void PlaceAt(Transform transform, Vector2 position)
        => transform.Position = new Vector3(position, transform.Position.Z);

    public static void Park(Transform transform) => PlaceAt(transform, ParkingSpot);

    /// <summary>Takes a blocker from the recycler and shields <paramref name="layer"/> with it; none when the recycler has none.</summary>
    internal static Blocker? ShieldLayer(int layer)
    {
        var blocker = Recycler.Get<Blocker>();
        blocker?.Show(layer);
        return blocker;
    }

    /// <summary>Hook of the first registration of a view type, for every control that the view holds.</summary>
    public virtual void HandleCustomAttributes(Control control, FieldInfo member)
    {
    }

    public virtual void OpenMenu(Type pageType) => BasePage.Open(pageType, null);

    public virtual void OpenWindow(Type popupType) => BasePopup.Open(popupType, null, false);

    public virtual void OpenPopup(Type messageBoxType) => BaseMessageBox.Open(messageBoxType, null);

    public virtual void OnCreate()
    {
    }

    public virtual void OnOpenStart(ViewParam param)
    {
    }

    public virtual void OnOpenComplete()
    {
    }

    public virtual void OnCloseStart()
    {
    }

    public virtual void OnCloseComplete()
    {
    }

    /// <summary>Must end in <see cref="CompleteAnimationOpen"/>, at once or when the animation ends.</summary>
    public virtual void PlayAnimationOpen(View? previous)
    {
    }

    /// <summary>Must end in <see cref="CompleteAnimationClose"/>, at once or when the animation ends.</summary>
    public virtual void PlayAnimationClose(View? next)
    {
    }

    public virtual void StartOpenAnimation(View? previous, ViewParam? param)
    {
        ViewParam = param ?? new ViewParam();
        ViewParam.Open?.Invoke();
        OnOpenStart(ViewParam);
        PlayAnimationOpen(previous);
    }

    public virtual void StartCloseAnimation(View? next)
    {
        _closingsStarted++;
        IsClosing = true;
        ViewParam?.Close?.Invoke();
        OnCloseStart();
        PlayAnimationClose(next);
    }

    public virtual void CompleteAnimationOpen()
    {
        ViewParam?.Opened?.Invoke();
        RaiseOnce(ref _openAnimationCompleted);
        OnOpenComplete();
    }

    public virtual void CompleteAnimationClose()
    {
        // The one-shot close may open this view again with new parameters; the closed action
        // belongs to the opening that ends here.
        var ending = ViewParam;
        IsClosing = false;
        RaiseOnce(ref _closeAnimationComplete);
        OnCloseComplete();
        ending?.Closed?.Invoke();
    }

    public virtual void BackButtonPressed() => BackManager.Back(this);

    /// <summary>The view's back action; a view that does not override it ignores the back key.</summary>
    public virtual void BackPressed()
    {
    }

    /// <summary>Runs the member walk the first time a view of this type registers with its stack.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Engine.WholeAssemblies.Justification)]
    internal void RegisterType()
    {
        if (!RegisteredTypes.Add(GetType()))
        {
            return;
        }

        const BindingFlags everyField = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        for (var type = GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(everyField))
            {
                if (field.GetValue(field.IsStatic ? null : this) is Control control)
                {
                    HandleCustomAttributes(control, field);
                }
            }
        }
    }

    /// <summary>
    /// Activates the view and starts its opening; once its open animation completes it counts as
    /// open and the shield of its stack is taken down.
    /// </summary>
    internal void OpenShielded(Blocker? blocker, View? previous, ViewParam? param)
    {
        GameObject.SetActive(true);
        var closingsAtStart = _closingsStarted;
        OpenAnimationCompleted += () =>
        {
            // Closed while it was still opening (everything closed for the loading page): it stays closed.
            if (_closingsStarted == closingsAtStart)
            {
                State = ViewState.Open;
            }

            blocker?.Hide();
        };
        StartOpenAnimation(previous, param);
    }

    protected override void Update() => PollBackKey();

    /// <summary>The open animation of the plain views: into place at the origin, complete at once.</summary>
    protected void ShowAtOnce()
    {
        PlaceAt(Transform, Vector2.Zero);
        CompleteAnimationOpen();
    }

    /// <summary>The close animation of the plain views: to the parking spot, complete at once.</summary>
    protected void ParkAtOnce()
    {
        Park(Transform);
        CompleteAnimationClose();
    }

    /// <summary>Hands a back-key press of this frame to the back manager while the view is open.</summary>
    protected void PollBackKey()
    {
        if (State == ViewState.Open && Input.GetKeyDown(KeyCode.Escape))
        {
            BackButtonPressed();
        }
    }

    /// <summary>Raises a one-shot event: the handlers are dropped before they run, so one that subscribes again waits for the next time.</summary>
    protected static void RaiseOnce(ref Action? handlers)
    {
        var once = handlers;
        handlers = null;
        once?.Invoke();
    }

    private sealed class Registrations
    {
        public readonly HashSet<Type> Types = new();
    }
}
