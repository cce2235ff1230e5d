using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>The game's own screens: the start scenes, the main menu, the consent view and the pointing hand.</summary>
public static class ScreensContent
{
    public static void Register()
    {
        LoadingSceneContent.Register();
        MainPageContent.Register();
        SelectLevelContent.Register();
        BonusPageContent.Register();
        GamePageContent.Register();
        VictoryAdventureContent.Register();
        FailureAdventureContent.Register();
        SettingPageContent.Register();
        DailyPageContent.Register();
        VictoryDailyContent.Register();
        RateUsPopupContent.Register();
    }

    /// <summary>Lists the screens' pooled views in the object pool's settings.</summary>
    public static PoolSettings AddTo(PoolSettings settings) => SelectLevelContent.AddTo(HandContent.AddTo(ConsentContent.AddTo(settings)));
}
