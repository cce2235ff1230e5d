using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// A later start in a real window: the menu's settings button brings the settings page up from
/// below with its window and music switch; Russian and then Japanese picked there change every
/// caption of the page and of the menu behind it; the back button returns to the menu, and the
/// next start comes up in Japanese.
/// </summary>
public sealed class SettingsWindowTests(SettingsWindowTests.Run run) : IClassFixture<SettingsWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int SettingsRow = 768;
    private const int PanelRow = 219;
    private const int PanelColumn = 60;
    private const int SwitchRow = 215;
    private const int SwitchColumn = 404;
    private const int RussianColumn = 359;
    private const int RussianRow = 327;
    private const int JapaneseColumn = 359;
    private const int JapaneseRow = 455;
    private const int RightArrowColumn = 473;
    private const int RightArrowRow = 423;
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
    public void Each_language_picked_redraws_the_captions_of_the_page()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var english = run.Shots["settings"];
        var russian = run.Shots["russian"];
        var japanese = run.Shots["japanese"];

        foreach (var (caption, name) in new[] { (TitleBox, "title"), (MusicBox, "music caption"), (SignInBox, "sign-in caption") })
        {
            Assert.True(Differ(english, russian, caption) > 20, $"The {name} stayed as it was after Russian was picked.");
            Assert.True(Differ(russian, japanese, caption) > 20, $"The {name} stayed as it was after Japanese was picked.");
        }
    }

    [SkippableFact]
    public void The_back_button_returns_to_the_menu_in_the_picked_language_and_the_next_start_keeps_it()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var menu = run.Shots["menu"];
        var restarted = run.Shots["restarted"];

        Assert.True(IsGreen(menu[StoryRow, 115]), $"No story button: {menu[StoryRow, 115]}");
        Assert.False(IsCream(menu[PanelRow, PanelColumn]), "The settings window stayed.");
        Assert.True(Differ(menu, restarted, StoryCaptionBox) < 5, "The next start's menu captions are not the Japanese ones left behind.");
        Assert.True(Differ(run.Shots["english menu"], restarted, StoryCaptionBox) > 20, "The next start came back in English.");
    }

    private static readonly (int Top, int Left, int Bottom, int Right) TitleBox = (95, 170, 145, 370);
    private static readonly (int Top, int Left, int Bottom, int Right) MusicBox = (200, 110, 232, 270);
    private static readonly (int Top, int Left, int Bottom, int Right) SignInBox = (645, 90, 678, 250);
    private static readonly (int Top, int Left, int Bottom, int Right) StoryCaptionBox = (400, 160, 440, 400);

    /// <summary>How many pixels of the box differ clearly between two shots.</summary>
    private static int Differ(Color[,] first, Color[,] second, (int Top, int Left, int Bottom, int Right) box)
    {
        var count = 0;
        for (var row = box.Top; row < box.Bottom; row++)
        {
            for (var column = box.Left; column < box.Right; column++)
            {
                var (a, b) = (first[row, column], second[row, column]);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>A later start: the menu, the settings, the music switched off, Russian and then Japanese picked, back to the menu; then the next start.</summary>
    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window;

        public Run()
        {
            window = new ScriptedWindowRun(
                "Loading",
                GamePageWindowTests.Run.Prepare,
                shot => $"""
                    at 6
                    screenshot {shot("english menu")}
                    click 150 {SettingsRow}
                    at 8.5
                    screenshot {shot("settings")}
                    click {SwitchColumn} {SwitchRow}
                    at 9
                    click {RussianColumn} {RussianRow}
                    at 9.5
                    screenshot {shot("russian")}
                    click {RightArrowColumn} {RightArrowRow}
                    at 10
                    click {JapaneseColumn} {JapaneseRow}
                    at 10.5
                    screenshot {shot("japanese")}
                    click {BackColumn} {BackRow}
                    at 13
                    screenshot {shot("menu")}
                    quit
                    """,
                "english menu",
                "settings",
                "russian",
                "japanese",
                "menu");
            window.Again(
                shot => $"""
                    at 6
                    screenshot {shot("restarted")}
                    quit
                    """,
                "restarted");
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}
