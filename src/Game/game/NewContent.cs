using Orvane.UI;

/// <summary>
/// A marker of something new beside a button. A tap dismisses it for good, but only while one of
/// the badges it depends on is there; with none there on its first frame it hides for this run only.
/// </summary>
public class NewContent : Behaviour
{
    public Button? _button;

    public string _tag = "tag";

    /// <summary>Tags of the badges this one depends on.</summary>
    public List<string> _tagsForDelete = new();

    private bool _marked;

    /// <summary>The badge's name, which is also the name of its stored flag.</summary>
    public new string Tag => _tag;

    protected override void Awake()
    {
        if (DataBase.GetBool(_tag, false))
        {
            Destroy(GameObject);
            return;
        }

        if (_button is not null)
        {
            _button.Click += OnClick;
        }

        NewContentManager.Register(this);
        NewContentManager.ItemUnregistered += OnItemUnregistered;
    }

    protected override void Start()
    {
        if (_tagsForDelete.Count > 0 && !DependencyPresent())
        {
            Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Click -= OnClick;
        }

        NewContentManager.ItemUnregistered -= OnItemUnregistered;
        NewContentManager.Unregister(this);
    }

    private void OnClick()
    {
        _marked = true;
        Check();
    }

    private void OnItemUnregistered(NewContent badge)
    {
        if (_marked && !IsDestroyed)
        {
            Check();
        }
    }

    private void Check()
    {
        if (!DependencyPresent())
        {
            return;
        }

        DataBase.SetBool(_tag, true);
        Destroy(GameObject);
    }

    private bool DependencyPresent() => _tagsForDelete.Exists(NewContentManager.Exists);
}
