/*
 * Opens the settings page from the menu of a returning player and checks the music switch, the
 * language picker, the reset button and the page's idle cost. Each test begins with OpenSettings,
 * which waits until the page has stopped moving, and finds texts by their localisation key through
 * Caption, so a lookup works in any language. To show that a setting or a reset outlasts the run,
 * a test disposes the host and starts a second StartWorld on the same data folder. One world must
 * be gone before the next begins, because the game's state is static.
 */
using Engine;
using Engine.Sprites;
using Localization;
using Orvane.UI;
using Storage;
using Content.Screens;
using Data;
using Orvane;
using UI;

namespace Content.Tests.Screens;

/// <summary>The settings page reached from the menu of a later start: the music switch, the language picker and the way back.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Created with the test class, and xUnit makes a new instance of that for each test, so no two
    /// tests share a world.
    /// </summary>
    private readonly StartWorld world = StartWorld.Returning(() => { });
    /// <summary>
    /// Set by a test that has already disposed the world to start another, so that Dispose does not
    /// do it twice.
    /// </summary>
    private bool disposed;

    public void Dispose()
    {
        if (!disposed)
        {
            world.Dispose();
        }
    }

    /// <summary>
    /// A source that runs at zero volume counts as silent, so muting and stopping both satisfy the
    /// checks.
    /// </summary>
    private static bool MusicPlays => SoundManager.MusicAudioSources.Any(source => source.IsPlaying && source.Volume > 0f);

    [Fact]
    public void TheMusicSwitchStopsTheMusicAtOnceAndTheNextStartStaysSilent()
    {
        var page = OpenSettings();
        Assert.True(MusicPlays, "The menu music is not playing on the settings page.");

        world.Tap(page._musicButton!.Transform, LayerManager.Page);

        // Checked with no further frames run, so a slow fade-out would fail here.
        Assert.False(MusicPlays, "The music went on after the switch was turned off.");
        Assert.Equal(bool.FalseString, DataBase.Get(LocalStorage.Setting.MusicKey));
        Assert.Equal(SettingPageContent.SwitchOffSprite, page._musicButton.sprite!.CurrentSprite!.Name);
        var folder = world.DataFolder;
        world.Host.Step();
        // Only the host is shut down; the data folder is handed to the second start, which must
        // read the switch's state from it.
        world.Host.Dispose();

        using var again = new StartWorld(folder);
        again.WaitForMenu();
        again.Host.RunFor(1f);
        Assert.False(MusicPlays, "The music came back on the next start although it was switched off.");
        again.Tap(BasePage.GetPage<MainPage>()!.SettingButton!.Transform, LayerManager.Page);
        Assert.True(again.Host.RunUntil(() => BasePage.GetPage<SettingPage>() is { State: ViewState.Open }), "The settings page never opened.");
        Assert.False(BasePage.GetPage<SettingPage>()!._musicButton!.State);
        again.Tap(BasePage.GetPage<SettingPage>()!._musicButton!.Transform, LayerManager.Page);
        Assert.True(MusicPlays, "Switching the music back on left the page silent.");
    }

    [Fact]
    public void PickingRussianChangesTheVisibleTextsAndBackReturnsToTheMenu()
    {
        var page = OpenSettings();
        Assert.Equal("Settings", Caption(page, "settings"));

        world.Tap(page._rightButton!.Transform, LayerManager.Page);
        // The picker has two pages of languages, and exactly one is active at a time: the right
        // arrow shows the second, the left arrow the first.
        Assert.Equal([false, true], Languages.Instance!.pages.Select(languagePage => languagePage.ActiveSelf));
        world.Tap(page._leftButton!.Transform, LayerManager.Page);
        Assert.Equal([true, false], Languages.Instance.pages.Select(languagePage => languagePage.ActiveSelf));

        var russian = page.GetComponentsInChildren<LanguageButtonClick>().Single(button => button._language == LanguageType.Russian);
        world.Tap(russian.Transform, LayerManager.Page);

        Assert.Equal("Настройки", Caption(page, "settings"));
        Assert.Equal("Музыка", Caption(page, "settings_music"));

        world.Tap(page.BackButton!.Transform, LayerManager.Page);
        var menu = world.WaitForMenu();
        Assert.NotEqual(ViewState.Open, page.State);
        // The menu was built before the language changed, so its caption shows that texts outside
        // the settings page follow too.
        Assert.Equal("Настройки", Caption(menu, "settings"));
    }

    [Fact]
    public void EachOfTheSixteenLanguageButtonsShowsThePageInItsOwnLanguage()
    {
        var page = OpenSettings();
        var picker = Languages.Instance!;
        var captions = new List<string>();
        foreach (var language in SettingPageContent.PickerLanguages)
        {
            var button = page.GetComponentsInChildren<LanguageButtonClick>(includeInactive: true).Single(found => found._language == language);
            // Buttons on the second page are inactive until the picker is turned. The loop only
            // ever turns right, so PickerLanguages must list the first page's languages before the
            // second's.
            if (!button.GameObject.ActiveInHierarchy)
            {
                world.Tap(page._rightButton!.Transform, LayerManager.Page);
            }

            world.Tap(button.Transform, LayerManager.Page);
            captions.Add(Caption(page, "settings"));
            Assert.Equal(language, LanguageExtensions.FromLocalizationTextKey(LocalizationText.GetLanguage()));
        }

        // The word for settings differs in all sixteen languages, so a language that fell back to
        // another's text would lower the count.
        Assert.Equal(16, captions.Distinct().Count());
        Assert.Equal([false, true], picker.pages.Select(languagePage => languagePage.ActiveSelf));
    }

    [Fact]
    public void TheArrowsShowWhichWayThePickerTurns()
    {
        var page = OpenSettings();
        var picker = Languages.Instance!;
        var red = (Engine.Color32)Colors.GetGameColor(ColorType.Red);
        var green = (Engine.Color32)Colors.GetGameColor(ColorType.Green);
        // Red marks the arrow with no page on its side and green the one that can turn. Comparing
        // as Color32 avoids differences in the floating-point colours.
        Assert.Equal((red, green), ((Engine.Color32)picker.left!.Color, (Engine.Color32)picker.right!.Color));

        world.Tap(page._rightButton!.Transform, LayerManager.Page);

        Assert.Equal((green, red), ((Engine.Color32)picker.left.Color, (Engine.Color32)picker.right.Color));
    }

    [Fact]
    public void TheMasterBuildShowsNoResetButtonAndNoVersion()
    {
        var page = OpenSettings();

        Assert.Null(page.ResetButton);
        Assert.Null(page.VersionLabel);
        Assert.Empty(page.GetComponentsInChildren<Gui.VersionLabel>());
    }

    [Fact]
    public void AnotherBranchsBuildShowsItsVersionAndItsResetButtonWipesEverythingSoTheNextStartIsAFirstLaunch()
    {
        world.Dispose();
        disposed = true;
        // The first action marks level 2 as passed, so there is progress to wipe; the second sets
        // the branch, which decides whether the version and reset button appear.
        using var devBuild = StartWorld.Returning(() => LevelData.SetInfo(2, "203"), () => Version.Branch = "dev");
        devBuild.Tap(devBuild.WaitForMenu().SettingButton!.Transform, LayerManager.Page);
        Assert.True(devBuild.Host.RunUntil(() => BasePage.GetPage<SettingPage>() is { State: ViewState.Open } open && !Engine.Tweening.Tween.IsTweening(open.Center!)));
        var page = BasePage.GetPage<SettingPage>()!;

        var version = page.VersionLabel!.GetComponentInChildren<Text>()!.Value;
        // Only the start of the label is compared, as more text may follow the branch name.
        Assert.StartsWith("v. " + Application.Version + "(" + Version.BuildNumber + ")\n dev ", version);
        Assert.True(page.ResetButton!.GameObject.ActiveInHierarchy);

        devBuild.Tap(page.ResetButton.Transform, LayerManager.Page);
        Assert.True(Runtime.Current.QuitRequested, "The reset button did not quit.");
        var folder = devBuild.DataFolder;
        devBuild.Host.Step();
        devBuild.Host.Dispose();

        using var next = new StartWorld(folder);
        // The consent screen appears on a first launch, so its presence shows that the reset left
        // nothing that marks a returning player.
        Assert.True(next.Host.RunUntil(() => StartWorld.Consent is not null), "The start after the reset is no first launch: no consent.");
        Assert.False(LevelData.IsPass(LevelData.GetInfo(2)));
    }

    [Fact]
    public void AnIdleSettingsPageAllocatesNothingPerFrame()
    {
        OpenSettings();
        // Nine seconds let the opening work die down, so the 300 frames measured next are idle
        // ones.
        world.Host.RunFor(9f);

        Assert.Equal(0L, Allocations.OverIdleFrames(() => world.Host.Step(300)));
    }

    private SettingPage OpenSettings()
    {
        world.Tap(world.WaitForMenu().SettingButton!.Transform, LayerManager.Page);
        // Waits for the slide-in to end as well as for the open state, so that later taps land on
        // buttons at rest.
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<SettingPage>() is { State: ViewState.Open } open && !Engine.Tweening.Tween.IsTweening(open.Center!)), "The settings page never opened.");
        return BasePage.GetPage<SettingPage>()!;
    }

    /// <summary>
    /// Looks the label up by key rather than text; Single fails if the page holds the key twice or
    /// not at all.
    /// </summary>
    private static string Caption(Behaviour page, string key)
        => page.GetComponentsInChildren<TextLocalizer>().Single(caption => caption._key == key)._text!.Value;
}
