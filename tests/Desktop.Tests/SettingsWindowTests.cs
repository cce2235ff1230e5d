using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// A later start in a real window: the menu's settings button brings the settings page up from
/// below with its window and music switch; the back button returns to the menu.
/// </summary>
public sealed class SettingsWindowTests(SettingsWindowTests.Run run) : IClassFixture<SettingsWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int SettingsRow = 768;
    private const int PanelRow = 219;
    private const int PanelColumn = 100;
    private const int SwitchRow = 301;
    private const int SwitchColumn = 369;
    private const int RussianColumn = 356;
    private const int LanguageRow = 480;
    private const int BackColumn = 54;
    private const int BackRow = 52;
    private const int StoryRow = 417;

    [SkippableFact]
    public void The_settings_page_shows_its_window_and_the_music_switch()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var settings = run.Shots["settings"];

        Assert.True(IsCream(settings[PanelRow, PanelColumn]), $"No settings window: {settings[PanelRow, PanelColumn]}");
        Assert.True(IsGreen(settings[SwitchRow, SwitchColumn]), $"No music switch: {settings[SwitchRow, SwitchColumn]}");
    }

    [SkippableFact]
    public void The_back_button_returns_to_the_menu()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var menu = run.Shots["menu"];

        Assert.True(IsGreen(menu[StoryRow, 115]), $"No story button: {menu[StoryRow, 115]}");
        Assert.False(IsCream(menu[PanelRow, PanelColumn]), "The settings window stayed.");
    }

    /// <summary>A later start: the settings, the music switched off, Russian picked, then back to the menu.</summary>
    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "Loading",
            GamePageWindowTests.Run.Prepare,
            shot => $"""
                at 6
                click 150 {SettingsRow}
                at 8.5
                screenshot {shot("settings")}
                click {SwitchColumn} {SwitchRow}
                at 9
                click {RussianColumn} {LanguageRow}
                at 9.5
                screenshot {shot("russian")}
                click {BackColumn} {BackRow}
                at 12
                screenshot {shot("menu")}
                quit
                """,
            "settings",
            "russian",
            "menu");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}
