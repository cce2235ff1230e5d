namespace Orvane.UI;

/// <summary>
/// The engine layers of the interface's groups, from the settings asset "Config/LayerManager",
/// loaded on first use and kept for the run.
/// </summary>
public sealed class LayerManager
{
    public const string ResourcePath = "Config/LayerManager";
    public const string TagManagerPath = "ProjectSettings/TagManager.asset";

    private readonly int _default;
    private readonly int _ar;
    private readonly int _page;
    private readonly int _popup;
    private readonly int _messageBox;

    /// <summary>The empty asset: every layer 0.</summary>
    public LayerManager()
    {
    }

    public LayerManager(int defaultLayer, int ar, int page, int popup, int messageBox)
    {
        _default = defaultLayer;
        _ar = ar;
        _page = page;
        _popup = popup;
        _messageBox = messageBox;
    }

    /// <summary>The asset; when it is missing, an empty one stands in after one logged error.</summary>
    public static LayerManager Instance
    {
        get
        {
            var holder = Runtime.Current.Service<Holder>();
            return holder.Asset ??= Resources.TryLoad<LayerManager>(ResourcePath) ?? CreateEmpty();
        }
    }

    /// <summary>Ordinary scene content, the board among it.</summary>
    public static int Default => Instance._default;

    public static int AR => Instance._ar;

    public static int Page => Instance._page;

    public static int Popup => Instance._popup;

    public static int MessageBox => Instance._messageBox;

    public static int MessageBoxBox => MessageBox;

    /// <summary>The layer a view of <paramref name="type"/> is drawn on; -1 for no type or a type that is no page, popup or message box.</summary>
    public static int GetLayer(Type? type)
    {
        if (type is null)
        {
            return -1;
        }

        if (typeof(BasePage).IsAssignableFrom(type))
        {
            return Page;
        }

        if (typeof(BasePopup).IsAssignableFrom(type))
        {
            return Popup;
        }

        return typeof(BaseMessageBox).IsAssignableFrom(type) ? MessageBox : -1;
    }

    public static int GetLayer<T>() => GetLayer(typeof(T));

    private static LayerManager CreateEmpty()
    {
        Debug.LogError("Created new LayerManager");
        return new LayerManager();
    }

    private sealed class Holder
    {
        public LayerManager? Asset;
    }
}
