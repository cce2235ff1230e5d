/*
 * Registers a scene by name and, when it is built, creates a camera and four drawn objects stacked
 * down the y axis from 2.6 to -3 so that none overlap. ShowcaseArt supplies the sprite and the
 * mesh, and ShowcaseLabel turns its text into a mesh as soon as Write is called.
 */
namespace Content.Showcase;

/// <summary>
/// A small scene that puts every kind of drawing on screen: a textured sprite, a mesh with vertex
/// colours, a line and a label. At the default window one world unit is 100 pixels.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public const string LabelText = "Pigmora Ёж";

    public static readonly Color Background = new(0.92f, 0.94f, 0.97f);

    public static readonly Color Ink = new(0.1f, 0.12f, 0.2f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // This is half the view's height, so 9.6 units are visible, or 960 pixels at 100 per unit.
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = Background;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);

        var badge = new GameObject("Badge");
        badge.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        badge.AddComponent<SpriteRenderer>().Sprite = ShowcaseArt.Badge();

        var corners = new GameObject("Corners");
        corners.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        corners.AddComponent<MeshFilter>().Mesh = ShowcaseArt.CornerQuad(3f, 2f);
        corners.AddComponent<MeshRenderer>().Material = new Material(Shader.UnlitTextured, null, "Corners");

        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.12f;
        line.StartColor = new Color(0.2f, 0.5f, 1f);
        line.EndColor = new Color(1f, 0.3f, 0.6f);
        line.SetPositions([new Vector3(-2f, -1.5f, 0f), new Vector3(2f, -1.5f, 0f)]);

        var labelObject = new GameObject("Label");
        labelObject.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        var label = labelObject.AddComponent<ShowcaseLabel>();
        // Size 64 at the label's default 100 pixels per unit makes an em 0.64 units. If the font
        // is null, Write clears the mesh and the label stays blank.
        label.Write(Resources.Load<Engine.Text.Font>("Fonts/DejaVuSans"), LabelText, 64, Ink);
    }
}
