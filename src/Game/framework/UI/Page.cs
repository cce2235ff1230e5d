namespace Orvane.UI;

/// <summary>The plain page: it jumps into place and away, completing at once.</summary>
public class Page : BasePage
{
    private static readonly string[] GamePages =
    [
        "VictoryPvpPage", "VictoryPvePage", "VictoryMultiplayerPage", "VictoryDailyPage", "VictoryAdventurePage",
        "SettingPage", "SelectLevelPage", "MultiplayerPage", "MainPage", "LoadingPage", "GameTutorialPage",
        "GamePage", "GameMultiplayerPage", "GameLoadingPage", "FinalVictoryPage", "FailurePvePage",
        "FailureMultiplayerPage", "FailureAdventurePage", "EmptyPage", "DailyPage", "BonusPage",
    ];

    /// <summary>Start-up hook: registers the game's pages, each under "UI/Page/" and its type name.</summary>
    public static void Initialization()
    {
        foreach (var pageType in ViewTypes.Resolve(GamePages))
        {
            TypePath[pageType] = "UI/Page/" + pageType.Name;
        }

        LoadingPagePath = "UI/Page/LoadingPage";
        MainPagePath = "UI/Page/MainPage";
    }

    public override void PlayAnimationOpen(View? previous) => ShowAtOnce();

    public override void PlayAnimationClose(View? next) => ParkAtOnce();
}
