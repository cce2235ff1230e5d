/*
 * Checks, by the colour of single pixels, the screens for achievements, leaderboards and saved
 * games that the program draws in a real window. The nested Run fixture does the work once for the
 * class: Prepare fills the data folder, a ScriptedWindowRun plays one script of clicks, and the
 * constructor then reads back the saves left in that folder. The tests only read the screenshots
 * and saves held by the fixture, so their order does not matter. The script is one chain in which
 * a click acts on the screen the clicks before it brought up, so moving or retiming one can change
 * the later screenshots.
 */
using System.Text.Json;
using Platform.GameServices;
using Platform.SavedGames;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// A later start in a real window, signed in, with rivals on the level leaderboard and one earlier
/// save: the menu's corner buttons open the achievements and the leaderboards, the settings page's
/// save button opens the saved-games list, and a new save keeps a picture of the game as it was.
/// </summary>
public sealed class ServiceScreensWindowTests(ServiceScreensWindowTests.Run run) : IClassFixture<ServiceScreensWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int CornerRow = 52;
    /// <summary>
    /// The script's clicks take the column first and then the row, while the screenshots are
    /// indexed [row, column]; swapping the two lands on another pixel or outside the array.
    /// </summary>
    private const int AchievementsColumn = 401;
    private const int LeaderboardsColumn = 486;
    private const int CloseColumn = 484;
    private const int CloseRow = 87;
    private const int FirstRowY = 242;
    private const int SettingsRow = 768;
    private const int SaveColumn = 371;
    /// <summary>
    /// The script clicks this button twice: first to list the earlier save alone, and again after
    /// the new save to list both.
    /// </summary>
    private const int SaveRow = 661;
    private const int BottomRow = 849;
    private const int NewSaveColumn = 151;
    private const int OkRow = 566;

    [SkippableFact]
    public void The_menu_has_the_leaderboards_and_the_achievements_in_its_top_right_corner()
    {
        // This has to come before the first look at Shots, which is empty after a skipped run, so
        // that its indexer would throw.
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var menu = run.Shots["menu"];

        // The samples are taken 20 rows below and 25 columns left of the points the script clicks:
        // row 72, column 461 here and row 72, column 376 for the achievements.
        Assert.True(IsBlue(menu[CornerRow + 20, LeaderboardsColumn - 25]), $"No leaderboards button: {menu[CornerRow + 20, LeaderboardsColumn - 25]}");
        Assert.True(IsOrange(menu[CornerRow + 20, AchievementsColumn - 25]), $"No achievements button: {menu[CornerRow + 20, AchievementsColumn - 25]}");
    }

    [SkippableFact]
    public void The_achievements_light_the_unlocked_ones_in_gold()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var shot = run.Shots["achievements"];

        // The first two rows (Restarter, Nice work) are unlocked, the third is not.
        Assert.True(IsYellow(shot[RowCentre(3.65f), BadgeColumn]), $"Restarter is not lit: {shot[RowCentre(3.65f), BadgeColumn]}");
        Assert.True(IsYellow(shot[RowCentre(3.01f), BadgeColumn]), $"Nice work is not lit: {shot[RowCentre(3.01f), BadgeColumn]}");
        Assert.False(IsYellow(shot[RowCentre(2.37f), BadgeColumn]), "A locked achievement is lit.");
        // Row 20, column 5 lies by the left edge, where the game behind the window is still to be
        // seen.
        Assert.True(IsDimmed(shot[20, 5]), $"The game around the window is not dimmed: {shot[20, 5]}");
    }

    [SkippableFact]
    public void The_level_leaderboard_ranks_the_rivals_above_the_player_in_gold()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var board = run.Shots["board"];

        // Two rivals lead, so the player's gold line is the third.
        Assert.False(IsYellow(board[RowCentre(3.5f), 60]), "The first line is the player's.");
        // The lines are 0.72 world units apart, so the third is at 3.5 - 2 * 0.72 = 2.06, which is
        // pixel row 327. Prepare gives the rivals 40 and 12 and the player 1, which puts the
        // player there.
        Assert.True(IsYellow(board[RowCentre(2.06f), 60]), $"The player's line is not the third: {board[RowCentre(2.06f), 60]}");
        Assert.True(IsCream(run.Shots["leaderboards"][RowCentre(-4.4f), 60]), "The list of leaderboards has no window.");
    }

    [SkippableFact]
    public void The_saved_games_list_shows_the_earlier_save_with_its_picture()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var saves = run.Shots["saves"];

        // The earlier save's picture is green above and orange below.
        Assert.True(IsGreen(saves[RowCentre(3.3f) - 30, 76]), $"No picture's green half: {saves[RowCentre(3.3f) - 30, 76]}");
        // The picture is centred on row 234: row 204 falls in its green upper half and row 264 in
        // its orange lower half, so a flipped picture fails one of the two checks.
        Assert.False(IsGreen(saves[RowCentre(3.3f) + 30, 76]), "The picture is upside down or all green.");
        Assert.True(IsGreen(saves[BottomRow, NewSaveColumn]), $"No new-save button: {saves[BottomRow, NewSaveColumn]}");
    }

    [SkippableFact]
    public void A_new_save_keeps_a_picture_of_the_settings_page_not_of_the_list()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        // One save comes from Prepare and one from the script. Checking the count first gives a
        // clear failure, since NewPicture is null when no new save was made.
        Assert.Equal(2, run.Saves.Count);
        var picture = run.NewPicture!;
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // Rgb holds three bytes a pixel, row by row from the top, so row 219, column 100 of a
        // picture 540 wide starts at byte (219 * 540 + 100) * 3 = 355080.
        var at = ((219 * picture.Width) + 100) * 3;
        var pixel = new Color(picture.Rgb[at], picture.Rgb[at + 1], picture.Rgb[at + 2], (byte)255);
        Assert.True(IsCream(pixel), $"The picture does not show the settings window: {pixel}");
        // Bytes 60 to 62 are pixel 20 of the top row, which would be dimmed if the picture had
        // been taken with the list already open.
        Assert.False(IsDimmed(new Color(picture.Rgb[60], picture.Rgb[61], picture.Rgb[62], (byte)255)), "The picture caught the dimmed list.");

        // Listed again, the new save comes first with the settings page's cream window in its picture.
        var saved = run.Shots["saved"];
        Assert.True(IsCream(saved[RowCentre(3.3f) - 20, 76]), $"The new save's picture is not the settings page: {saved[RowCentre(3.3f) - 20, 76]}");
        // The second entry is centred on row 362, so this looks at row 332, in the upper half of
        // its picture, where the earlier save is green.
        Assert.True(IsGreen(saved[RowCentre(1.58f) - 30, 76]), "The earlier save is not second.");
    }

    [SkippableFact]
    public void A_new_save_is_answered_by_a_message_box_over_the_dimmed_game()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var message = run.Shots["message"];

        Assert.True(IsCream(message[430, 270]), $"No message box in the middle: {message[430, 270]}");
        // The button is sampled at column 200, to the left of the script's click at column 270 in
        // the same row.
        Assert.True(IsGreen(message[OkRow, 200]), $"No OK button: {message[OkRow, 200]}");
        Assert.True(IsDimmed(message[150, 20]), $"The game around the box is not dimmed: {message[150, 20]}");
    }

    /// <summary>
    /// The limits are exclusive, and green is bounded on both sides so that neither a pure blue nor
    /// a pale cyan passes.
    /// </summary>
    private static bool IsBlue(Color pixel) => pixel.B > 200 && pixel.R < 110 && pixel.G is > 120 and < 180;

    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 190 && pixel.B < 90;

    private const int BadgeColumn = 55;

    /// <summary>
    /// World heights grow upwards from the middle of the window and pixel rows grow downwards from
    /// its top, hence the subtraction from 480, half of 960. A height of 3.3 gives 480 - 245.85,
    /// rounded to row 234, and -4.4 gives row 808.
    /// </summary>
    private static int RowCentre(float worldY) => (int)MathF.Round(480f - (worldY * 74.5f));

    /// <summary>The run: achievements, Escape, leaderboards and the first board, close, settings, the save button, a new save.</summary>
    public sealed class Run : IDisposable
    {
        /// <summary>
        /// This initialiser plays the whole script before the constructor's body runs, so the body
        /// can already tell whether the run was skipped and find the files the program wrote.
        /// </summary>
        private readonly ScriptedWindowRun window = new(
            "Loading",
            Prepare,
            shot => $"""
                at 6
                screenshot {shot("menu")}
                click {AchievementsColumn} {CornerRow}
                at 8
                screenshot {shot("achievements")}
                key Escape
                at 9.5
                click {LeaderboardsColumn} {CornerRow}
                at 11
                screenshot {shot("leaderboards")}
                click 270 {FirstRowY}
                at 12
                screenshot {shot("board")}
                click {CloseColumn} {CloseRow}
                at 13.5
                click 150 {SettingsRow}
                at 16
                click {SaveColumn} {SaveRow}
                at 18
                screenshot {shot("saves")}
                click {NewSaveColumn} {BottomRow}
                at 20
                screenshot {shot("message")}
                click 270 {OkRow}
                at 21
                click {SaveColumn} {SaveRow}
                at 23
                screenshot {shot("saved")}
                quit
                """,
            "menu",
            "achievements",
            "leaderboards",
            "board",
            "saves",
            "message",
            "saved");

        public Run()
        {
            // A skipped run leaves Saves empty and NewPicture null; the tests skip before they
            // touch either.
            if (SkipReason is not null)
            {
                return;
            }

            var saves = new LocalSavedGames(window.DataDirectory);
            Saves = saves.Snapshots;
            // The new save is known only by its title not being the one Prepare used. The query is
            // lazy, so it stops at the first such save and reads no other picture.
            NewPicture = Saves.Where(save => save.Title != EarlierSave).Select(saves.ReadImage).FirstOrDefault();
        }

        private const string EarlierSave = "earlier save";

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public IReadOnlyList<SavedGameSnapshot> Saves { get; } = [];

        public SavedGameImage? NewPicture { get; }

        public void Dispose() => window.Dispose();

        private static void Prepare(string folder)
        {
            // The folder gets what the game page tests start from, and then the signed-in record
            // and the earlier save that these screens need.
            GamePageWindowTests.Run.Prepare(folder);
            var day = DateTime.UtcNow.Date;
            var record = new GameServicesRecord { SignedIn = true };
            record.Achievements["Restarter"] = day;
            record.Achievements["Nice work"] = day;
            record.Leaderboards["TopLevel"] =
            [
                new LeaderboardEntry { Player = "Ada", Score = 40, Day = day },
                new LeaderboardEntry { Player = "Bo", Score = 12, Day = day },
                new LeaderboardEntry { Player = "Player", Score = 1, Day = day },
            ];
            File.WriteAllText(Path.Combine(folder, LocalGameServices.FileName), JsonSerializer.Serialize(record));
            new LocalSavedGames(folder).CreateSnapshot(EarlierSave, "Completed 2 levels", HalfGreenHalfOrange(), "c-0", 20000);
        }

        private static SavedGameImage HalfGreenHalfOrange()
        {
            const int Width = 90;
            const int Height = 160;
            var rgb = new byte[Width * Height * 3];
            for (var i = 0; i < Width * Height; i++)
            {
                // Dividing the pixel's index by the width gives its row: index 7199 is in row 79
                // and green, index 7200 starts row 80 and is orange.
                var top = i / Width < Height / 2;
                (rgb[i * 3], rgb[(i * 3) + 1], rgb[(i * 3) + 2]) = top ? ((byte)60, (byte)200, (byte)90) : ((byte)250, (byte)160, (byte)50);
            }

            return new SavedGameImage(Width, Height, rgb);
        }
    }
}
