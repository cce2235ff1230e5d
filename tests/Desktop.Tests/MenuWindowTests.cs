using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// A first start in a real window: the consent is up over the logo; accepting it brings the menu
/// with the pointing hand at the story button; the story button takes the hand away and leads into
/// the square introduction.
/// </summary>
public sealed class MenuWindowTests(MenuWindowTests.Run run) : IClassFixture<MenuWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int Column = 270;
    private const int AcceptRow = 655;
    private const int ConsentPanelRow = 300;
    private const int StoryRow = 417;
    private const int PalmColumn = 279;
    private const int PalmRow = 531;
    private const int DimRow = 900;
    private const int SkipRow = 875;
    private const int SkipColumn = 200;

    [SkippableFact]
    public void The_consent_stands_over_the_dimmed_screen_with_its_accept_button()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var consent = run.Shots["consent"];

        Assert.True(IsGreen(consent[AcceptRow, 100]), $"No accept button: {consent[AcceptRow, 100]}");
        Assert.True(IsCream(consent[ConsentPanelRow, 60]), $"No consent panel: {consent[ConsentPanelRow, 60]}");
        Assert.True(IsDimmed(consent[DimRow, 20]), $"The screen is not dimmed: {consent[DimRow, 20]}");
    }

    [SkippableFact]
    public void Accepting_shows_the_menu_with_the_hand_at_the_story_button()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var menu = run.Shots["menu"];

        Assert.True(IsGreen(menu[StoryRow, 115]), $"No story button: {menu[StoryRow, 115]}");
        Assert.True(IsWhite(menu[PalmRow, PalmColumn]), $"No hand below the story button: {menu[PalmRow, PalmColumn]}");
        Assert.False(IsDimmed(menu[DimRow, 20]), "The consent's dim stayed.");
    }

    [SkippableFact]
    public void The_story_button_takes_the_hand_away_into_the_square_introduction()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var after = run.Shots["story"];

        Assert.False(after[PalmRow, PalmColumn] is { R: > 250, G: > 250, B: > 250 }, $"The hand is still there: {after[PalmRow, PalmColumn]}");
        Assert.False(IsOrange(after[PalmRow, PalmColumn]), "The menu is still there.");
        Assert.True(IsBlue(after[SkipRow, SkipColumn]), $"No skip button of the introduction: {after[SkipRow, SkipColumn]}");
    }

    private static bool IsBlue(Color pixel) => pixel.B > 170 && pixel.R < 100 && pixel.G is > 120 and < 190;

    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 190 && pixel.B < 90;

    private static bool IsWhite(Color pixel) => pixel.R > 235 && pixel.G > 235 && pixel.B > 235;

    /// <summary>One first start on a fresh data folder, with a shot of the consent, of the menu, and after the story button.</summary>
    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "Loading",
            shot => $"""
                at 2.5
                screenshot {shot("consent")}
                click {Column} {AcceptRow}
                at 7
                screenshot {shot("menu")}
                click 150 {StoryRow}
                at 8
                screenshot {shot("story")}
                quit
                """,
            "consent",
            "menu",
            "story");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}
