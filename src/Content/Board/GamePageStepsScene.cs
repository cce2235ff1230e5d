using Data;
using Orvane.UI;

namespace Content.Board;

/// <summary>
/// The game as a player meets it on level 4, for the benchmarks: the game's own start with the
/// consent accepted before, level 4 opened from the menu as a tap in the level select opens it,
/// the best colour pressed on the game page's palette as soon as it takes a press, and play again
/// on its result page. The idle variant opens the board and presses nothing.
/// </summary>
public sealed class GamePageStepsScene : Behaviour
{
    public const string StepsName = "GamePageSteps";
    public const string IdleName = "GamePageIdle";
    public const int Level = 4;

    /// <summary>Enough for the start, the menu and the board's appear; the benchmark measures after it.</summary>
    public const double WarmUpSeconds = 7.0;

    private bool presses;
    private bool opened;

    public static void Register()
    {
        SceneManager.RegisterScene(StepsName, () => Make(presses: true));
        SceneManager.RegisterScene(IdleName, () => Make(presses: false));
    }

    /// <summary>Whether the scene starts the whole game, so a benchmark gives it time to reach its board.</summary>
    public static bool StartsTheGame(string? sceneName) => sceneName is StepsName or IdleName;

    protected override void Start()
    {
        UI.PrivacyPolicyController.Accept();
        SceneManager.LoadScene(LoadingScene.SceneName);
    }

    protected override void Update()
    {
        if (!opened)
        {
            OpenLevelFromTheMenu();
            return;
        }

        if (!presses)
        {
            return;
        }

        if (OpenResult() is { } result)
        {
            result.GetComponentInChildren<RestartButtonClick>()?.Click();
        }
        else if (BasePage.GetPage<GamePage>() is { State: ViewState.Open, _gameButtonManager: { } row })
        {
            BoardShowcase.PressWhenReady(row);
        }
    }

    private static BasePage? OpenResult()
        => BasePage.GetPage<VictoryAdventurePage>() is { State: ViewState.Open } victory ? victory
            : BasePage.GetPage<FailureAdventurePage>() is { State: ViewState.Open } failure ? failure
            : null;

    private static void Make(bool presses)
    {
        var runner = new GameObject(nameof(GamePageStepsScene)).AddComponent<GamePageStepsScene>();
        runner.presses = presses;
        DontDestroyOnLoad(runner.GameObject);
    }

    /// <summary>Once the menu is up, the levels before are passed and level 4 is opened as its button in the level select opens it.</summary>
    private void OpenLevelFromTheMenu()
    {
        if (BasePage.GetPage<MainPage>() is not { State: ViewState.Open })
        {
            return;
        }

        for (var level = 1; level < Level; level++)
        {
            LevelData.SetInfo(level, "203");
        }

        LevelData.SetInfo(Level, "100");
        AdventureLevelController.OpenLevel(Level);
        opened = true;
    }
}
