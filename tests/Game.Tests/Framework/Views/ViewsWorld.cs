/*
 * Builds a running headless interface for the view tests. The constructor sets the screen size,
 * registers resources, adds a camera for layer 0 and for each view layer, starts the recycler and
 * the input manager, then steps the host until the page, popup and message box loaders have
 * finished. Tests then open views, let them settle, and read the stacks, blockers and journal. The
 * journal, screen size and type paths are static, so they outlive an instance; Dispose only
 * disposes the host.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Sprites;
using Game.Tests.Framework.Views.Screens;
using Orvane;
using Orvane.UI;

namespace Game.Tests.Framework.Views;

// The game has its own main menu and level select by those names; these tests mean the stand-ins.
using MainPage = Screens.MainPage;
using SelectLevelPage = Screens.SelectLevelPage;

/// <summary>
/// A headless game with an interface camera per layer, the recycler's blocker, the input manager,
/// and the test views loaded through the stacks' own loaders. PageC is registered without a
/// resource behind it, so it fails to load.
/// </summary>
public sealed class ViewsWorld : IDisposable
{
    public const int PageLayer = 9;
    public const int PopupLayer = 10;
    public const int MessageBoxLayer = 11;

    /// <summary>
    /// A view must be listed here to get a path; Register gives each listed type a template as
    /// well, except PageC.
    /// </summary>
    private static readonly Type[] Pages = [typeof(LoadingPage), typeof(MainPage), typeof(PageA), typeof(PageB), typeof(PageC), typeof(SlidePage), typeof(Screens.GamePage), typeof(SelectLevelPage)];
    private static readonly Type[] Popups = [typeof(PopupP), typeof(PopupQ), typeof(SlidePopup)];
    private static readonly Type[] Boxes = [typeof(BoxA), typeof(BoxB), typeof(SingleBox)];

    public ViewsWorld()
    {
        Screen.SetSize(540, 960);
        Host = new HeadlessHost();
        var registry = Resources.Registry;
        // The layer manager and recycler resources go into the registry before Recycler.Initialize
        // and the loaders run.
        registry.Register(LayerManager.ResourcePath, () => new LayerManager(0, 8, PageLayer, PopupLayer, MessageBoxLayer));
        registry.Register(Recycler.ResourcePath, () => new Recycler { BlockerTemplate = new Template("Blocker", BuildBlocker) });
        foreach (var layer in new[] { 0, PageLayer, PopupLayer, MessageBoxLayer })
        {
            AddCamera(layer);
        }

        Recycler.Initialize();
        InputManager.Init();
        Register(Pages, BasePage.TypePath, "UI/Page/", PageLayer);
        Register(Popups, BasePopup.TypePath, "UI/Popup/", PopupLayer);
        Register(Boxes, BaseMessageBox.TypePath, "UI/MessageBox/", MessageBoxLayer);
        // PageC's path yields a string instead of a Template, so the loader meets an object of the
        // wrong type.
        Resources.Registry.Register("UI/Page/" + nameof(PageC), () => "not a view");
        var loaded = false;
        // The loaders run as a coroutine, so the host has to be stepped until the callback sets
        // the flag; the constructor returns with loading over.
        DelayedCall.Instance.StartRoutine(LoadEverything(() => loaded = true));
        Host.RunUntil(() => loaded);
        // Entries and log lines from loading are removed so tests see only their own; the log is
        // copied to LoadLog before it is cleared.
        Journal.Entries.Clear();
        LoadLog = Host.LogMessages.ToArray();
        Host.ClearLog();
    }

    public HeadlessHost Host { get; }

    /// <summary>What the loaders logged.</summary>
    public string[] LoadLog { get; }

    public static Vector2 ScreenCentre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>The types above the page stack's bottom, bottom first.</summary>
    public static string PageStack => string.Join(" ", BasePage.Stack.Reverse().Select(type => type.Name));

    public static string PopupStack => string.Join(" ", BasePopup.Stack.Reverse().Select(type => type.Name));

    public static int ActiveBlockers(int layer)
        => EngineObject.FindObjectsOfType<Blocker>().Count(blocker => blocker.GameObject.Layer == layer);

    /// <summary>Steps until no view is moving: every page transition and popup or box animation has ended.</summary>
    public void Settle() => Host.RunFor(1.5f);

    public void PressEscape() => Host.PressKey(KeyCode.Escape);

    /// <summary>A button over the middle of the screen, in front of <paramref name="view"/>, that writes what happens to it.</summary>
    public static Button AddButton(View view)
    {
        var buttonObject = new GameObject("Button") { Layer = view.GameObject.Layer };
        buttonObject.Transform.SetParent(view.Transform, false);
        // The cameras sit at z -10, so a local z of -0.1 brings the button slightly nearer to them
        // than its view.
        buttonObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        buttonObject.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var button = buttonObject.AddComponent<Button>();
        button.Click += () => Journal.Write("Click");
        button.Cancel += () => Journal.Write("Cancel");
        return button;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The loaders run one after another, and done is called only when the message boxes, the last
    /// of them, have finished.
    /// </summary>
    private static IEnumerator LoadEverything(Action done)
    {
        yield return PageManager.LoadAll();
        yield return PopupManager.LoadAll();
        yield return MessageBoxManager.LoadAll();
        done();
    }

    private static void Register(Type[] views, OrderedDictionary<Type, string> typePath, string folder, int layer)
    {
        foreach (var viewType in views)
        {
            var path = folder + viewType.Name;
            // Assigning through the indexer replaces an entry left by an earlier world, where Add
            // would throw on the duplicate key. MainPage, for example, maps to "UI/Page/MainPage".
            typePath[viewType] = path;
            if (viewType != typeof(PageC))
            {
                Resources.Registry.Register(path, () => new Template(viewType.Name, root => BuildView(root, viewType, layer)));
            }
        }
    }

    private static void BuildView(GameObject root, Type viewType, int layer)
    {
        root.Layer = layer;
        var view = (View)root.AddComponent((Component)Activator.CreateInstance(viewType)!);
        // A TweenPage gets its panels and back button here, as children made in code.
        if (view is TweenPage page)
        {
            page.TopLeft = AddChild(root, "TopLeft").Transform;
            page.TopRight = AddChild(root, "TopRight").Transform;
            page.Center = AddChild(root, "Center").Transform;
            page.BackButton = AddChild(root, "Back").AddComponent<Button>();
        }
    }

    private static GameObject AddChild(GameObject parent, string name)
    {
        // The child takes its parent's layer, because each camera's mask admits a single layer.
        var child = new GameObject(name) { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static void BuildBlocker(GameObject root)
    {
        root.AddComponent<BoxCollider2D>();
        root.AddComponent<Blocker>();
        root.AddComponent<BoxCollider2DScaler>();
    }

    private static void AddCamera(int layer)
    {
        var cameraObject = new GameObject("Camera" + layer) { Layer = layer };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = layer;
        // The mask has one bit set: layer 9 gives 1 << 9, or 512. Depth equals the layer number,
        // so popups rank above pages and message boxes above popups.
        camera.CullingMask = 1 << layer;
        cameraObject.AddComponent<SpriteKitCamera>();
        cameraObject.AddComponent<UICamera>();
        EngineObject.DontDestroyOnLoad(cameraObject);
    }
}
