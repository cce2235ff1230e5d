namespace Orvane.UI;

/// <summary>
/// The pool of interface elements that views and lists take and give back many times, keyed by the
/// element's class. It deactivates what it takes back and activates what it hands out. Its one
/// built-in entry, the touch blocker, is registered at start-up rather than read from its entries.
/// </summary>
public sealed class Recycler
{
    public const string ResourcePath = "UI/Recycler";

    private readonly List<Recyclable> _recyclelables = new();
    private readonly Dictionary<Type, Queue<Element>> _queues = new();
    private readonly HashSet<Element> waiting = new();
    private readonly ParkingRoot _root = new("Recycler");
    private Dictionary<Type, Template>? _table;
    private State _state;

    public enum State
    {
        None = 0,
        Initialization = 1,
        Initialized = 2,
    }

    /// <summary>The blocker's template, which <see cref="Initialize()"/> registers; it carries the blocker's collider and its screen-fit scaler.</summary>
    public Template? BlockerTemplate { get; set; }

    /// <summary>The configured templates.</summary>
    public static List<Recyclable> Recyclables => Instance._recyclelables;

    private static Recycler Instance => LoadedSettings<Recycler>.Get(ResourcePath, "Created new Recycler");

    private Dictionary<Type, Template> Table => _table ??= BuildTable();

    /// <summary>Start-up: registers the blocker's template under the blocker's class.</summary>
    public static void Initialize()
    {
        var recycler = Instance;
        if (recycler.BlockerTemplate is { } template && TemplateProbe.Find<IRecyclable>(template) is { } marker)
        {
            recycler.Table.Add(marker.GetType(), template);
        }
    }

    [Obsolete("Use PrePool.")]
    public static IEnumerator Initialize(Action? complete) => PrePool(complete);

    public static IEnumerator PrePool(Action? complete) => Instance.PrePoolAll(complete);

    public static T? Get<T>() where T : Element => Instance.Take<T>();

    public static void Release<T>(T? element) where T : Element => Instance.GiveBack(element);

    /// <summary>Appends an entry for the template unless an entry's template already carries that class.</summary>
    public static void Add(Template template, Type type)
    {
        var entries = Instance._recyclelables;
        if (!entries.Any(entry => entry.Template is not null && Carries(entry.Template, type)))
        {
            entries.Add(new Recyclable(template));
        }
    }

    /// <summary>Removes every entry that has no template.</summary>
    public static void Trim() => Instance._recyclelables.RemoveAll(entry => entry.Template is null);

    private static bool Carries(Template template, Type type)
        => TemplateProbe.SampleOf(template).Components.Any(type.IsInstanceOfType);

    private T? Take<T>() where T : Element
    {
        if (_queues.TryGetValue(typeof(T), out var queue) && queue.Count > 0)
        {
            var element = (T)queue.Dequeue();
            waiting.Remove(element);
            element.Transform.SetParent(null, true);
            element.Transform.LocalScale = Vector3.One;
            element.GameObject.SetActive(true);
            (element as IReceivable)?.OnReceived();
            return element;
        }

        if (!Table.TryGetValue(typeof(T), out var template))
        {
            Debug.LogError($"[Recycler] Hasn't prefab with type of {typeof(T).FullName}");
            return null;
        }

        var copy = EngineObject.Instantiate(template);
        copy.Name = template.Name + " [Recyclable]";
        (copy.GetComponent<IRecyclable>() as ICreatable)?.OnCreate();
        copy.Transform.SetParent(_root.Transform, true);
        copy.SetActive(true);
        var made = copy.GetComponent<T>();
        (made as IReceivable)?.OnReceived();
        return made;
    }

    /// <summary>Takes the element back. One that is already waiting is left alone: queued twice, it would be handed to two owners.</summary>
    private void GiveBack(Element? element)
    {
        if (element is null)
        {
            return;
        }

        if (waiting.Contains(element))
        {
            Debug.LogWarning($"[Recycler] {element.GameObject.Name} is already released.");
            return;
        }

        var queue = PoolQueue(element.GetType());
        (element as IReleasable)?.OnReleased();
        _root.Park(element.GameObject);
        queue.Enqueue(element);
        waiting.Add(element);
        element.GameObject.SetActive(false);
    }

    private IEnumerator PrePoolAll(Action? complete)
    {
        if (_state != State.None)
        {
            Debug.LogWarning($"[Recycler] Not necessary many call, current state is {_state}");
            yield break;
        }

        _state = State.Initialization;
        foreach (var entry in _recyclelables.Where(entry => entry.Template is not null).ToArray())
        {
            for (var i = 0; i < entry.Count; i++)
            {
                if (entry.Template is null)
                {
                    Debug.LogError("[Recycler] Some game object is missing");
                    break;
                }

                if (MakeWaitingCopy(entry.Template))
                {
                    yield return null;
                }
            }
        }

        _state = State.Initialized;
        complete?.Invoke();
    }

    /// <summary>Makes one copy straight into its queue; false when the copy was no recyclable element and was destroyed.</summary>
    private bool MakeWaitingCopy(Template template)
    {
        var copy = EngineObject.Instantiate(template);
        if (copy.GetComponent<IRecyclable>() is not Element marker)
        {
            Debug.LogError("[Recycler] GameObject is not Element: " + copy.Name);
            EngineObject.Destroy(copy);
            return false;
        }

        var position = copy.Transform.Position;
        copy.Transform.Position = new Vector3(ParkingRoot.Place.X, ParkingRoot.Place.Y, position.Z);
        (marker as ICreatable)?.OnCreate();
        marker.Parent = _root.Transform;
        copy.Name = template.Name + " [Recyclable]";
        copy.SetActive(false);
        PoolQueue(marker.GetType()).Enqueue(marker);
        waiting.Add(marker);
        return true;
    }

    private Queue<Element> PoolQueue(Type key)
    {
        if (!_queues.TryGetValue(key, out var queue))
        {
            queue = new Queue<Element>();
            _queues.Add(key, queue);
        }

        return queue;
    }

    /// <summary>Two templates of one class are a configuration error and fail here, as a dictionary does.</summary>
    private Dictionary<Type, Template> BuildTable()
    {
        var table = new Dictionary<Type, Template>(_recyclelables.Count);
        foreach (var entry in _recyclelables)
        {
            if (entry.Template is null)
            {
                continue;
            }

            var marker = TemplateProbe.Find<IRecyclable>(entry.Template);
            if (marker is null)
            {
                Debug.LogError($"Missing IRecyclable component on {TemplateProbe.SampleOf(entry.Template)}");
                continue;
            }

            table.Add(marker.GetType(), entry.Template);
        }

        return table;
    }

    /// <summary>One configured template and the copies that pre-pooling makes of it.</summary>
    public sealed class Recyclable
    {
        public Recyclable()
        {
        }

        public Recyclable(Template template) => Template = template;

        public int Count { get; set; } = 1;

        public Template? Template { get; set; }
    }
}
