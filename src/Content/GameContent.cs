namespace Content;

/// <summary>
/// Puts everything the game loads by path into the running world: templates, settings assets,
/// scenes, sprites, sounds, fonts and text files. Hosts call it once, right after making the runtime.
/// </summary>
public static class GameContent
{
    public static void Install()
    {
        // What is made ahead on other cores starts in this order; what the first frame does not
        // need waits until the window is open.
        Sounds.SoundContent.Register();
        Fonts.FontContent.Register();
        Art.ArtContent.Register();
        Framework.InterfaceCameras.Register();
        Showcase.ShowcaseScene.Register();
        Framework.Pools.PoolContent.Register();
        Framework.Views.FrameworkShowcaseScene.Register();
        Widgets.WidgetShowcaseScene.Register();
        Labels.LabelContent.Register();
        Labels.TextShowcaseScene.Register();
        Board.BoardContent.Register();
        Ads.AdsShowcaseScene.Register();
        Screens.ScreensContent.Register();
        Comics.ComicsContent.Register();
    }
}
