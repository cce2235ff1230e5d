using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>The game's own screens: the start scenes, the main menu, the consent view and the pointing hand.</summary>
public static class ScreensContent
{
    public static void Register()
    {
        ThemeBackground.PaintedAhead();
        LoadingSceneContent.Register();
        MainPageContent.Register();
        SelectLevelContent.Register();
        BonusPageContent.Register();
        GamePageContent.Register();
        VictoryAdventureContent.Register();
        FailureAdventureContent.Register();
        SettingPageContent.Register();
        ServiceSubscriptionContent.Register();
        Services.ServiceScreensContent.Register();
        GameTutorialPageContent.Register();
        ResultPagesContent.Register();
        DailyPageContent.Register();
        VictoryDailyContent.Register();
        RateUsPopupContent.Register();
    }

    /// <summary>Lists the screens' pooled views in the object pool's settings, one screen a line.</summary>
    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings = ConsentContent.AddTo(settings);
        settings = HandContent.AddTo(settings);
        settings = SelectLevelContent.AddTo(settings);
        settings = SettingPageContent.AddTo(settings);
        settings = DebugToolsContent.AddTo(settings);
        settings = BonusLevelIntroContent.AddTo(settings);
        settings = GameLabelsContent.AddTo(settings);
        return settings;
    }
}
