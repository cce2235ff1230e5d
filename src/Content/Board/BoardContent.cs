namespace Content.Board;

/// <summary>Registers the board's skeletons, its pool asset and the board showcase.</summary>
public static class BoardContent
{
    public const string ShowcaseName = "BoardShowcase";

    public static void Register()
    {
        BoardSkeletons.Register();
        BoardPool.Register();
        SceneManager.RegisterScene(ShowcaseName, () => new GameObject(nameof(BoardShowcase)).AddComponent<BoardShowcase>());
    }
}
