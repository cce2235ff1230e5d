/*
 * Checks the saved-games list, the question and message boxes, the achievements and the
 * leaderboards by tapping through the running game and comparing the screens with files in its
 * data folder. Start must come first in each test: it runs the test's set-up action, which writes
 * saves or a services record, then begins collecting message texts and waits for the menu.
 * OpenSavedGames, Corner and WaitOpen then lead to a screen, and DismissMessage clears a box that
 * would otherwise stand in the way. Restoring a save ends in a quit request, while making one does
 * not, and the tests use that to tell the two apart.
 */
using System.Text.Json;
using Content.Screens.Services;
using Data;
using Engine;
using Orvane.UI;
using Platform.Dialogs;
using Platform.GameServices;
using Platform.SavedGames;
using Storage;
using UI;

namespace Content.Tests.Screens;

/// <summary>The platform's screens as the game draws them: the saved-games list behind the settings page's save button, the achievements and the leaderboards behind the menu's corner buttons.</summary>
public sealed class ServiceScreensTests : IDisposable
{
    /// <summary>
    /// A fixed past day, so the expected texts stay the same and today's leaderboard leaves these
    /// scores out.
    /// </summary>
    private static readonly DateTime Day = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Collects the text of each native message shown after Start, in order, so a test can check
    /// that nothing else was said.
    /// </summary>
    private readonly List<string> messages = new();
    /// <summary>
    /// Null until Start runs, which is why Dispose allows for a test that failed earlier.
    /// </summary>
    private StartWorld? world;

    public void Dispose() => world?.Dispose();

    [Fact]
    public void TheListShowsTheFiveNewestSavesWithTheirPicturesAndATapRestoresTheChosenOne()
    {
        Start(() =>
        {
            // The clock hands out seven successive days, one for each save, so save 7 is the
            // newest. An eighth reading would throw on the empty queue.
            var saves = new LocalSavedGames(Runtime.Current.DataPath, new Queue<DateTime>(Enumerable.Range(1, 7).Select(day => Day.AddDays(day))).Dequeue);
            for (var save = 1; save <= 7; save++)
            {
                // Only save 6 carries different progress, so finding that progress later proves
                // that the tapped row, and no other, was restored.
                saves.CreateSnapshot("save " + save, "description " + save, RedAboveBlue(), save == 6 ? "c-3,l-1-213" : "c-0", 20000);
            }

            // A damaged picture costs the save nothing but its picture.
            var fifth = saves.Snapshots.Single(save => save.Title == "save 5");
            // The header promises a picture of 20 by 20 pixels, 1200 bytes, but a single byte
            // follows it.
            File.WriteAllBytes(Path.Combine(saves.Folder, fifth.ImageFile), "P6\n20 20\n255\n\u0001"u8.ToArray());
        });

        var screen = OpenSavedGames();

        Assert.Equal(["save 7", "save 6", "save 5", "save 4", "save 3"], screen.Shown.Select(save => save.Title));
        // Newest first, row 2 is save 5, whose picture cannot be read and is replaced by the plain
        // NoPicture colour.
        Assert.All(screen.Rows[2].Picture.Pixels, pixel => Assert.Equal(SavedGameRow.NoPicture, pixel));
        Assert.Equal(["save 7", "save 6", "save 5", "save 4", "save 3"], screen.Rows.Select(row => row.Title.Value));
        Assert.Equal("description 6", screen.Rows[1].Description.Value);
        Assert.Equal(SavedGameRow.TimeText(screen.Shown[1]), screen.Rows[1].Time.Value);
        var picture = screen.Rows[0].Picture;
        // Red is the upper half of the stored picture, so finding it at the greatest y shows that
        // rows are turned over for a texture that counts from the bottom.
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel(10, picture.Height - 1));
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel(10, 0));
        Assert.False(screen.Empty!.GameObject.ActiveSelf);

        world!.Tap(screen.Rows[1].Choose.Transform, LayerManager.Popup);
        Assert.True(world.Host.RunUntil(() => world.Host.Runtime.QuitRequested), "The chosen save was never restored.");

        Assert.Equal(["Game loaded"], messages);
        // The data of save 6, "c-3,l-1-213", reads back as 3 tasks and "213" for level 1.
        Assert.Equal("213", LevelData.GetInfo(1));
        Assert.Equal(3, LocalStorage.Adventure.Tasks);
    }

    [Fact]
    public void CancelChangesNothingANewSaveKeepsABlankPictureOfTheScreenAndDeleteRemovesIt()
    {
        Start(() => { });
        var screen = OpenSavedGames();
        Assert.Empty(screen.Shown);
        Assert.True(screen.Empty!.GameObject.ActiveSelf);

        world!.Host.PressKey(KeyCode.Escape);
        Assert.True(world.Host.RunUntil(() => !screen.GameObject.ActiveSelf), "Escape left the list open.");
        // Runs on for half a second so that a save wrongly made after the cancel would have time
        // to appear.
        world.Host.RunFor(0.5f);
        Assert.Empty(LocalSavedGames.Current.Snapshots);

        screen = OpenSavedGames();
        world.Tap(screen.NewSaveButton!.Transform, LayerManager.Popup);
        Assert.True(world.Host.RunUntil(() => LocalSavedGames.Current.Snapshots.Count == 1), "The new save was never made.");

        var saved = LocalSavedGames.Current.Snapshots[0];
        var image = LocalSavedGames.Current.ReadImage(saved)!;
        // The new save's picture has the size of the screen, but all its bytes are zero.
        Assert.Equal((Screen.Width, Screen.Height), (image.Width, image.Height));
        Assert.All(image.Rgb, value => Assert.Equal(0, value));
        Assert.Equal(["Game saved"], messages);
        Assert.False(world.Host.Runtime.QuitRequested);
        Assert.Equal(("Pigmora", "Game saved"), DismissMessage());

        screen = OpenSavedGames();
        Assert.Equal([saved.Title], screen.Shown.Select(save => save.Title));
        world.Tap(screen.Rows[0].Delete.Transform, LayerManager.Popup);
        Assert.Empty(LocalSavedGames.Current.Snapshots);
        // Deleting must remove the save's own files too, leaving only the index in the folder.
        Assert.Equal([LocalSavedGames.IndexName], Directory.GetFiles(LocalSavedGames.Current.Folder).Select(Path.GetFileName));
        Assert.True(screen.Empty!.GameObject.ActiveSelf);
        Assert.False(screen.Rows[0].Choose.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheQuestionBoxAnswersOnceNoAndTheBackKeyLeaveTheProgressAndYesRestoresIt()
    {
        // The save holds "213" for level 1 while the running game holds "100", so the value tells
        // whether the save was restored.
        Start(() => LocalSavedGames.Current.CreateSnapshot("only save", "d", SavedGameImage.Blank(1, 1), "c-0,l-1-213", 1));
        var saver = EngineObject.FindObjectOfType<Saver>()!;
        var box = BaseMessageBox.Get<NativeDialogBox>()!;

        // Both ways of declining go through the same round, and asking again each time shows that
        // the earlier answer left nothing behind.
        foreach (var decline in new Action[] { () => world!.Tap(box.NoButton!.Transform, LayerManager.MessageBox), () => world!.Host.PressKey(KeyCode.Escape) })
        {
            saver.LoadSavedGames();
            Assert.True(world!.Host.RunUntil(() => box.State == ViewState.Open), "The question never came up.");
            Assert.Equal(("Load Snapshot?", "Would you like to load only save"), (box.TitleLabel!.Value, box.TextLabel!.Value));
            Assert.False(box.OkButton!.GameObject.ActiveSelf);
            decline();
            Assert.True(world.Host.RunUntil(() => !box.GameObject.ActiveSelf), "The question stayed.");
            // No pending dialog means that the question was answered, not just hidden.
            Assert.Null(NativeDialogs.Pending);
            Assert.Equal("100", LevelData.GetInfo(1));
        }

        saver.LoadSavedGames();
        Assert.True(world!.Host.RunUntil(() => box.State == ViewState.Open), "The question never came up.");
        world.Tap(box.YesButton!.Transform, LayerManager.MessageBox);

        // There is no wait here: the restore has to be complete by the time the tap returns.
        Assert.Equal("213", LevelData.GetInfo(1));
        Assert.True(world.Host.Runtime.QuitRequested);
        // One message in all, so the two declined questions showed none.
        Assert.Equal(["Game loaded"], messages);
    }

    /// <summary>
    /// With -1 the taken saves are a day old, so the new one replaces the save whose title it
    /// meets; with 1 they lie a day ahead and the new one is dropped.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void ANewSaveUnderATakenTitleKeepsTheLaterOfTheTwo(int takenDaysFromNow, bool newKept)
    {
        // Every title a new save can draw is taken, so the new save always meets one of them.
        Start(() =>
        {
            var saves = new LocalSavedGames(Runtime.Current.DataPath, () => DateTime.UtcNow.AddDays(takenDaysFromNow));
            for (var number = 1; number <= GameServiceSaver.GooglePlaySaver.NameNumbers; number++)
            {
                saves.CreateSnapshot(GameServiceSaver.GooglePlaySaver.NamePrefix + number, "taken", SavedGameImage.Blank(1, 1), "c-0", 1);
            }
        });
        var screen = OpenSavedGames();

        world!.Tap(screen.NewSaveButton!.Transform, LayerManager.Popup);
        Assert.True(world.Host.RunUntil(() => messages.Count > 0), "The new save was never answered.");

        DismissMessage();
        var saves = LocalSavedGames.Current.Snapshots;
        // The count stays the same in both cases, since a title holds one save and a clash never
        // adds another.
        Assert.Equal(GameServiceSaver.GooglePlaySaver.NameNumbers, saves.Count);
        // The saves made in the set-up are described as "taken", so the "Completed " prefix picks
        // out the one the game made.
        Assert.Equal(newKept ? 1 : 0, saves.Count(save => save.Description.StartsWith("Completed ", StringComparison.Ordinal)));
        // Each save has two files, and the index adds one; a replaced save that left a file behind
        // would break the sum.
        Assert.Equal((2 * saves.Count) + 1, Directory.GetFiles(LocalSavedGames.Current.Folder).Length);
        screen = OpenSavedGames();
        Assert.Equal(newKept, screen.Shown[0].Description.StartsWith("Completed ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAchievementsScreenShowsEveryAchievementAndTheDayTheUnlockedOnesCame(bool signedIn)
    {
        // The record is written in the set-up action, before the menu is reached, so the game
        // finds it as if left by an earlier run.
        Start(() => WriteServices(signedIn, record =>
        {
            record.Achievements["Nice work"] = Day;
            record.Achievements["Gallery"] = Day.AddDays(2);
        }));

        world!.Tap(Corner("achievements"), LayerManager.Page);
        var screen = WaitOpen<AchievementsScreen>();

        // Rows follow the order of the enum, which lets the checks below use an enum value as a
        // row index.
        Assert.Equal(Achievements.Ids.OrderBy(pair => pair.Key).Select(pair => pair.Value), screen.Rows.Select(row => row.Name.Value));
        var states = screen.Rows.Select(row => row.State.Value).ToList();
        Assert.Equal(AchievementRow.StateText(Day), states[(int)AchievementType.NiceWork]);
        Assert.Equal(AchievementRow.StateText(Day.AddDays(2)), states[(int)AchievementType.Gallery]);
        // The record unlocks 2 of the 14 achievements, which leaves 12 locked.
        Assert.Equal(12, states.Count(state => state == AchievementRow.LockedText));
        // Signing out changes only the summary line; the rows still show the unlocked days from
        // the record.
        Assert.Equal(signedIn ? AchievementsScreen.SummaryText(2, 14) : AchievementsScreen.SignedOut, screen.Summary!.Value);

        world.Tap(screen.CloseButton!.Transform, LayerManager.Popup);
        Assert.True(world.Host.RunUntil(() => !screen.GameObject.ActiveSelf), "The close button left the achievements open.");
    }

    [Fact]
    public void TheLeaderboardsRankFromTheFileAndThePlayerBelowTheTableStillSeesTheirLine()
    {
        Start(() => WriteServices(signedIn: true, record =>
        {
            // Twelve rivals score 100 down to 89, so the player's 1 comes thirteenth, below the
            // table's end.
            record.Leaderboards[Achievements.TopLevelLeaderboard] = Enumerable.Range(0, 12)
                .Select(rival => new LeaderboardEntry { Player = "rival " + rival, Score = 100 - rival, Day = Day })
                .Append(new LeaderboardEntry { Player = "Player", Score = 1, Day = Day })
                .ToList();
            // Here the player's 9 is expected at rank 2 behind the rival's 5, the reverse of the
            // board above, where the highest score leads.
            record.Leaderboards[DailyController.LeaderboardId] =
            [
                new LeaderboardEntry { Player = "rival", Score = 5, Day = Day },
                new LeaderboardEntry { Player = "Player", Score = 9, Day = Day },
            ];
        }));

        world!.Tap(Corner("leaderboards"), LayerManager.Page);
        var screen = WaitOpen<LeaderboardsScreen>();
        Assert.Null(screen.Board);
        // The two boards absent from the record show the text for no score.
        Assert.Equal(["Your best: 1, rank 13", "Your best: 9, rank 2", LeaderboardsScreen.NoScore, LeaderboardsScreen.NoScore], screen.BoardRows.Select(row => row.Best.Value));

        world.Tap(screen.BoardRows[0].Open.Transform, LayerManager.Popup);
        Assert.Equal(Achievements.TopLevelLeaderboard, screen.Board);
        var lines = screen.ScoreRows.Where(line => line.Root.ActiveSelf).ToList();
        // Ten lines are shown: the first nine ranks, then the player's own line with its true
        // rank, 13, in place of the tenth.
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "13"], lines.Select(line => line.Rank.Value));
        Assert.Equal(["rival 0", "Player"], new[] { lines[0], lines[^1] }.Select(line => line.Player.Value));
        Assert.Equal([false, true], new[] { lines[0], lines[^1] }.Select(line => line.Face.Color == Style.InterfaceStyle.Gold));

        // The rivals' scores are of an earlier day: today's table has nobody yet.
        Assert.False(screen.TodayOnly);
        world.Tap(screen.PeriodButton!.Transform, LayerManager.Popup);
        // The summary names the period on show, while the button names the one a tap would switch
        // to.
        Assert.Equal((true, LeaderboardsScreen.Today, LeaderboardsScreen.AllTime), (screen.TodayOnly, screen.Summary!.Value, screen.PeriodCaption!.Value));
        Assert.All(screen.ScoreRows, line => Assert.False(line.Root.ActiveSelf));
        Assert.True(screen.Empty!.GameObject.ActiveSelf);
        world.Tap(screen.PeriodButton.Transform, LayerManager.Popup);
        Assert.Equal(10, screen.ScoreRows.Count(line => line.Root.ActiveSelf));

        world.Tap(screen.BackButton!.Transform, LayerManager.Popup);
        Assert.Null(screen.Board);
        Assert.All(screen.ScoreRows, line => Assert.False(line.Root.ActiveSelf));
    }

    [Fact]
    public void SignedOutTheLeaderboardButtonSignsInAndTheDailyBoardOpensOnItsOwn()
    {
        Start(() => { });

        world!.Tap(Corner("leaderboards"), LayerManager.Page);
        // Signed out, the button only signs in. The second of waiting gives the screen time to
        // open if it wrongly would.
        world.Host.RunFor(1f);
        Assert.True(LocalGameServices.Current.IsSignedIn);
        Assert.False(BasePopup.Get<LeaderboardsScreen>()!.GameObject.ActiveSelf);

        DailyController.ShowDailyLeaderboard();
        var screen = WaitOpen<LeaderboardsScreen>();
        Assert.Equal((DailyController.LeaderboardId, true), (screen.Board, screen.TodayOnly));
        Assert.True(screen.Empty!.GameObject.ActiveSelf);
        // Opened directly on the daily board, the screen has no list of boards to go back to, so
        // the back button is hidden.
        Assert.False(screen.BackButton!.GameObject.ActiveSelf);
    }

    /// <summary>Waits for the native message box, taps its OK and answers what it said.</summary>
    private (string Title, string Text) DismissMessage()
    {
        // The texts are read while the box is open, before OK closes it. Until the box is gone it
        // could take taps meant for the screen below.
        var box = BaseMessageBox.Get<NativeDialogBox>()!;
        Assert.True(world!.Host.RunUntil(() => box.State == ViewState.Open), "No message box came up.");
        var said = (box.TitleLabel!.Value, box.TextLabel!.Value);
        world.Tap(box.OkButton!.Transform, LayerManager.MessageBox);
        Assert.True(world.Host.RunUntil(() => !box.GameObject.ActiveSelf), "OK left the message box open.");
        return said;
    }

    private static SavedGameImage RedAboveBlue()
    {
        const int Size = 20;
        var rgb = new byte[Size * Size * 3];
        for (var pixel = 0; pixel < Size * Size; pixel++)
        {
            // Three bytes a pixel: pixels 0 to 199, the upper ten rows, set the red byte, and
            // pixels 200 to 399 the blue one. Pixel 200 sets index 602.
            rgb[(pixel * 3) + (pixel < Size * Size / 2 ? 0 : 2)] = 255;
        }

        return new SavedGameImage(Size, Size, rgb);
    }

    private static void WriteServices(bool signedIn, Action<GameServicesRecord> fill)
    {
        var record = new GameServicesRecord { SignedIn = signedIn };
        fill(record);
        File.WriteAllText(Path.Combine(Runtime.Current.DataPath, LocalGameServices.FileName), JsonSerializer.Serialize(record));
    }

    private T WaitOpen<T>() where T : ServiceScreen
    {
        var screen = BasePopup.Get<T>()!;
        Assert.True(world!.Host.RunUntil(() => screen.State == ViewState.Open), $"The {typeof(T).Name} never opened.");
        return screen;
    }

    private void Start(Action setUp)
    {
        world = StartWorld.Returning(setUp);
        // Subscribed before the menu is awaited, so messages shown on the way there are collected
        // too.
        NativeDialogs.MessageShown += (_, text) => messages.Add(text);
        world.WaitForMenu();
    }

    private Transform Corner(string name) => StartWorld.Menu!.TopRight!.Find(name)!;

    private SavedGamesScreen OpenSavedGames()
    {
        // A test may open the list more than once; the settings page is then still open beneath
        // it, and the menu's button must not be tapped again.
        if (BasePage.GetPage<SettingPage>() is not { State: ViewState.Open })
        {
            world!.Tap(StartWorld.Menu!.SettingButton!.Transform, LayerManager.Page);
            // An open page may still be sliding in, and a tap aimed at a moving button could miss,
            // so the wait also covers the tween.
            Assert.True(world.Host.RunUntil(() => BasePage.GetPage<SettingPage>() is { State: ViewState.Open } page && !Engine.Tweening.Tween.IsTweening(page.Center!)), "The settings page never opened.");
        }

        var save = BasePage.GetPage<SettingPage>()!.GetComponentsInChildren<SaveButtonClick>().Single();
        world!.Tap(save.Transform, LayerManager.Page);
        return WaitOpen<SavedGamesScreen>();
    }
}
