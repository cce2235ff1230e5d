/*
 * Moves campaign progress through its text form: Saver turns it into comma-separated items, the
 * local saved games keep that text with an image and an index, and loading applies it again. Each
 * test has a FlowWorld with a Saver component, and Restart swaps the world for a fresh one or for
 * one started on copied files. Messages shown to the player are collected in a list that Start
 * empties, so assertions cover the current world only. LocalSavedGames.Current is looked up at
 * each use because it belongs to the running world.
 */
using Data;
using Game.Tests.Flow;
using Platform.Dialogs;
using Platform.SavedGames;
using Storage;

namespace Game.Tests.Services;

/// <summary>Saving the campaign to the local saved games, restoring it on a fresh device, and refusing damaged saves whole.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private FlowWorld world = new();
    private readonly List<string> messages = new();
    private readonly List<string> ownFolders = new();

    public CloudSaveTests() => Start();

    [Fact]
    public void ASaveOnOneDeviceRestoredOnAFreshOneBringsBackRecordsTasksAndPanels()
    {
        LevelData.SetInfo(1, "213");
        LevelData.SetInfo(2, "212");
        LevelData.SetInfo(3, "100");
        LocalStorage.Adventure.Tasks = 2;
        DataBase.SetString(AdventureLevelController.PanelKey(2), "haves");
        // Kept as the reference text: the fresh world must differ from it before the load and
        // equal it afterwards.
        var progress = Saver.ToFile();

        LocalSavedGames.Current.RequestNewSave();
        // Gives the requested save three steps of the host to finish before its results are
        // checked.
        world.Host.Step(3);

        var snapshot = Assert.Single(LocalSavedGames.Current.Snapshots);
        // The pattern accepts the numbers 1 to 280 without leading zeros.
        Assert.Matches("^snapshotTemp-([1-9]|[1-9][0-9]|1[0-9][0-9]|2[0-7][0-9]|280)$", snapshot.Title);
        Assert.StartsWith("Completed 3 levels Modified data at: ", snapshot.Description, StringComparison.Ordinal);
        Assert.DoesNotContain(snapshot.Title, string.Join(",", Directory.GetFiles(LocalSavedGames.Current.Folder)), StringComparison.Ordinal);
        // The image is a binary PPM: after the text header come three bytes for each pixel, 540 *
        // 960 * 3 = 1,555,200 in all.
        Assert.Equal(540 * 960 * 3, new FileInfo(Path.Combine(LocalSavedGames.Current.Folder, snapshot.ImageFile)).Length - "P6\n540 960\n255\n".Length);
        Assert.Equal(["Game saved"], messages);
        // Copied into memory because Restart disposes the world the folder belongs to.
        var saves = CopyOf(LocalSavedGames.Current.Folder);

        Restart();
        Assert.NotEqual(progress, Saver.ToFile());
        Directory.CreateDirectory(LocalSavedGames.Current.Folder);
        foreach (var (name, bytes) in saves)
        {
            File.WriteAllBytes(Path.Combine(LocalSavedGames.Current.Folder, name), bytes);
        }

        LocalSavedGames.Current.Load(snapshot.Title);
        // Taken right after the load, before anything shuts down, so the restart below shows that
        // the restored progress was already on the disk.
        var savedAtOnce = CopyOf(world.Host.DataPath);

        Assert.Equal(["Game loaded"], messages);
        Assert.True(world.Host.Runtime.QuitRequested);
        Assert.Equal(progress, Saver.ToFile());
        Assert.True(AdventureLevelController.IsPanelBought(2));
        Restart(savedAtOnce);
        Assert.Equal("213", LevelData.GetInfo(1));
        Assert.Equal(2, LocalStorage.Adventure.Tasks);
        Assert.True(AdventureLevelController.IsPanelBought(2));
    }

    [Fact]
    public void ANewPlayersProgressIsNoTasksNoPanelsAndEveryLevel()
    {
        var items = Saver.ToFile().Split(',');

        Assert.Equal("c-0", items[0]);
        Assert.Equal("l-1-100", items[1]);
        Assert.Equal("l-5-300", items[5]);
        // One item for the tasks and 175 for the levels; no panel is bought, so there are no "p"
        // items.
        Assert.Equal(176, items.Length);
    }

    /// <summary>
    /// Signs, overflow, leading zeros, numbers out of range, repeated items, empty items and
    /// unknown text are all refused. Some cases depend on the level: "213" is accepted for level 1
    /// but not for level 5, which starts out as "300". Several begin with a valid "c-2", so a
    /// reader that applied items as it went would leave Tasks at 2 instead of 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("c--5,l-1-213")]
    [InlineData("c-+3")]
    [InlineData("c-99999999999")]
    [InlineData("c-2,l-176-213")]
    [InlineData("c-2,l-0-100")]
    [InlineData("c-2,l-01-213")]
    [InlineData("c-2,l-3-213-1")]
    [InlineData("c-2,l-3-2")]
    [InlineData("c-2,l-3-9x9")]
    [InlineData("c-2,l-3-243")]
    [InlineData("c-2,l-3-313")]
    [InlineData("c-2,l-5-213")]
    [InlineData("c-2,p-0")]
    [InlineData("c-2,p-10")]
    [InlineData("c-2,p-3,p-3")]
    [InlineData("c-1,c-2")]
    [InlineData("c-2,l-2-213,l-2-100")]
    [InlineData("c-2,l-1-213,l-2-213,anything else")]
    [InlineData("c-2,,l-1-213")]
    [InlineData("c-2,l-1-213,../../preferences.json")]
    public void ADamagedProgressChangesNothingAndIsNotReportedLoaded(string hostile)
    {
        LevelData.SetInfo(1, "100");
        var before = Saver.ToFile();

        Assert.False(Saver.FromFile(hostile));
        // The same text also arrives as a successful load result, so the refusal must hold on the
        // path that would otherwise announce "Game loaded" and quit.
        new GameServiceSaver.GooglePlaySaver().ActionGameSaveLoaded(new SavedGameResult(true, null, hostile));

        Assert.Equal(before, Saver.ToFile());
        Assert.Equal(0, LocalStorage.Adventure.Tasks);
        Assert.False(AdventureLevelController.IsPanelBought(3));
        Assert.False(world.Host.Runtime.QuitRequested);
        Assert.DoesNotContain("Game loaded", messages);
    }

    [Fact]
    public void ARestoreWritesOnlyTheItemsItHolds()
    {
        LevelData.SetInfo(7, "100");
        LocalStorage.Adventure.Tasks = 4;

        // There is no "c" item and none for level 7, so both keep the values set above. "l-2-null"
        // is accepted, and level 2 reads as "000" afterwards.
        Assert.True(Saver.FromFile("l-1-213,l-2-null,p-1"));

        Assert.Equal("213", LevelData.GetInfo(1));
        Assert.Equal("000", LevelData.GetInfo(2));
        Assert.Equal("100", LevelData.GetInfo(7));
        Assert.Equal(4, LocalStorage.Adventure.Tasks);
        Assert.True(AdventureLevelController.IsPanelBought(1));
    }

    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(-1, "first")]
    public void ASecondSaveOfOneTitleKeepsTheLaterAndTheFirstOnATie(int secondLaterBySeconds, string kept)
    {
        var clock = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // One time for each save, so a third reading of the clock would throw. With 0 the times
        // tie and the first save stays; with 1 the second is later and wins; with -1 it is earlier
        // and loses.
        var times = new Queue<DateTime>([clock, clock.AddSeconds(secondLaterBySeconds)]);
        // Replaced before the saver is initialised, so that the saver works with the instance that
        // has the controlled clock.
        LocalSavedGames.Current = new LocalSavedGames(world.Host.DataPath, () => times.Dequeue());
        var saver = new GameServiceSaver.GooglePlaySaver();
        saver.Init();

        saver.CreateNewSnapshot("snapshotTemp-7", "one", SavedGameImage.Blank(2, 2), "first", GameServiceSaver.GooglePlaySaver.PlayedTime);
        saver.CreateNewSnapshot("snapshotTemp-7", "two", SavedGameImage.Blank(2, 2), "second", GameServiceSaver.GooglePlaySaver.PlayedTime);

        var data = new List<string?>();
        LocalSavedGames.Current.SaveLoaded += result => data.Add(result.Data);
        saver.Destroy();
        LocalSavedGames.Current.Load("snapshotTemp-7");
        Assert.Equal([kept], data);
        // The index plus one data file and one image: the losing save leaves nothing behind.
        Assert.Equal(3, Directory.GetFiles(LocalSavedGames.Current.Folder).Length);
    }

    [Fact]
    public void TheListOffersTheFirstSaveAndAYesRestoresIt()
    {
        LevelData.SetInfo(9, "100");
        var progress = Saver.ToFile();
        new GameServiceSaver.GooglePlaySaver().CreateNewSnapshot("snapshotTemp-3", "d", SavedGameImage.Blank(1, 1), progress, 1);
        // Takes the level back after the save, so that finding "100" again can only come from the
        // restore.
        LevelData.SetInfo(9, "000");

        FindSaver().LoadSavedGames();
        var question = NativeDialogs.Pending!;
        Assert.Equal(("Load Snapshot?", "Would you like to load snapshotTemp-3"), (question.Title, question.Text));
        question.Answer(true);

        Assert.Equal("100", LevelData.GetInfo(9));
        Assert.Contains("Game loaded", messages);
    }

    [Fact]
    public void AnEditedIndexNamesNoFileOutsideTheFolderAndAnUnreadableOneIsSetAside()
    {
        var folder = LocalSavedGames.Current.Folder;
        Directory.CreateDirectory(folder);
        // The text is valid progress, so if the index entry were followed, level 1 would become
        // "213" rather than stay at "100".
        File.WriteAllText(Path.Combine(world.Host.DataPath, "outside.txt"), "c-9,l-1-213");
        File.WriteAllText(Path.Combine(folder, LocalSavedGames.IndexName), "[{\"Title\":\"x\",\"DataFile\":\"../outside.txt\",\"ImageFile\":\"../outside.txt\"}]");

        LocalSavedGames.Current.Load("x");
        Assert.Equal("100", LevelData.GetInfo(1));
        Assert.Empty(LocalSavedGames.Current.Snapshots);

        File.WriteAllText(Path.Combine(folder, LocalSavedGames.IndexName), "[{ broken");
        FindSaver().LoadSavedGames();

        Assert.Equal(["Available Game Saves Load failed"], messages);
        // The broken index is kept under a new name instead of being deleted, and the player gets
        // one failure message.
        Assert.Single(Directory.GetFiles(folder, LocalSavedGames.IndexName + ".unreadable-*"));
        Assert.False(world.Host.Runtime.QuitRequested);
    }

    public void Dispose()
    {
        // The world goes first, since it may still be using one of the folders deleted below.
        world.Dispose();
        foreach (var folder in ownFolders)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Saver FindSaver() => Engine.EngineObject.FindObjectOfType<Saver>()!;

    private static Dictionary<string, byte[]> CopyOf(string folder)
        => Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    // A fresh device, or one whose data folder holds these files.
    private void Restart(Dictionary<string, byte[]>? dataFolder = null)
    {
        world.Dispose();
        if (dataFolder is null)
        {
            world = new FlowWorld();
        }
        else
        {
            var path = Directory.CreateTempSubdirectory("pigmora-restored-").FullName;
            ownFolders.Add(path);
            foreach (var (name, bytes) in dataFolder)
            {
                File.WriteAllBytes(Path.Combine(path, name), bytes);
            }

            world = new FlowWorld(path);
        }

        Start();
    }

    /// <summary>
    /// Has to run once for every new world, because the Saver component lives in it. The handler is
    /// attached anew each time; the single "Game loaded" expected after a Restart relies on the
    /// earlier one being gone.
    /// </summary>
    private void Start()
    {
        messages.Clear();
        NativeDialogs.MessageShown += (_, text) => messages.Add(text);
        new Engine.GameObject("Saver").AddComponent<Saver>();
        world.Host.Step();
    }
}
