namespace Content.Art;

/// <summary>
/// A scene that shows the art path at work: the example cell skeleton growing and brightening in a
/// loop beside a sliced panel, on a calm background. Real-window checks open it by name.
/// </summary>
public static class ArtShowcaseScene
{
    public const string Name = "ArtShowcase";

    public static readonly Color Background = new(0.92f, 0.94f, 0.97f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 3.5f;
        camera.BackgroundColor = Background;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);

        ArtSamples.BuildCellAndPanel(new GameObject("Samples").Transform);
    }
}
