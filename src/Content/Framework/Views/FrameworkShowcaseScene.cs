using Orvane.UI;

namespace Content.Framework.Views;

/// <summary>
/// A scene for checking the view framework by eye and by test: a blue page that opens an orange,
/// sliding popup when tapped; the back key closes the popup. It is no screen of the game.
/// </summary>
public static class FrameworkShowcaseScene
{
    public const string Name = "FrameworkShowcase";

    public static readonly Color PageColour = new(0.2f, 0.45f, 0.9f);

    public static readonly Color PopupColour = new(1f, 0.55f, 0.1f);

    public static readonly Vector2 PageSize = new(6f, 10f);

    public static readonly Vector2 PopupSize = new(2f, 2f);

    public static void Register()
    {
        SceneManager.RegisterScene(Name, () => new GameObject(nameof(FrameworkShowcaseStarter)).AddComponent<FrameworkShowcaseStarter>());
        var registry = Resources.Registry;
        registry.Register("UI/Page/" + nameof(ShowcasePage), () => new Template(nameof(ShowcasePage), BuildPage));
        registry.Register("UI/Popup/" + nameof(ShowcasePopup), () => new Template(nameof(ShowcasePopup), BuildPopup));
    }

    private static void BuildPage(GameObject root)
    {
        root.Layer = LayerManager.Page;
        AddPanel(root, PageSize, PageColour);
        var page = root.AddComponent<ShowcasePage>();
        page.OpenButton = root.AddComponent<Button>();
        root.AddComponent<Engine.Physics.BoxCollider2D>().Size = PageSize;
    }

    private static void BuildPopup(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        AddPanel(root, PopupSize, PopupColour);
        root.AddComponent<ShowcasePopup>();
    }

    /// <summary>A flat rectangle of one colour, centred on the object.</summary>
    private static void AddPanel(GameObject owner, Vector2 size, Color colour)
    {
        var half = size / 2f;
        var tint = (Color32)colour;
        owner.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Name = owner.Name + " panel",
            Vertices = [new Vector3(-half.X, -half.Y, 0f), new Vector3(-half.X, half.Y, 0f), new Vector3(half.X, half.Y, 0f), new Vector3(half.X, -half.Y, 0f)],
            Uv = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
            Colors = [tint, tint, tint, tint],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        owner.AddComponent<MeshRenderer>().Material = new Material(Shader.UnlitTextured, null, owner.Name);
    }
}
