/*
 * Register is the single entry point that runs the skeleton, pool and scene registrations in turn,
 * passing each scene's name along with what that scene needs.
 */
namespace Content.Board;

/// <summary>Registers the board's skeletons, its pool asset and the board showcase.</summary>
public static class BoardContent
{
    public const string ShowcaseName = "BoardShowcase";
    public const string StepsName = "BoardShowcaseSteps";
    public const string LargeStepsName = "BoardShowcaseSteps20";

    public static void Register()
    {
        BoardSkeletons.Register();
        BoardPool.Register();
        // The lambda defers creating the GameObject until the factory is invoked.
        SceneManager.RegisterScene(ShowcaseName, () => new GameObject(nameof(BoardShowcase)).AddComponent<BoardShowcase>());
        BoardShowcase.Register(StepsName, -11);
        BoardShowcase.Register(LargeStepsName, BoardShowcase.LargeBoard);
        GamePageStepsScene.Register();
    }
}
