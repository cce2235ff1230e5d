/*
 * Connects the game's progress, read and restored by Saver, to the saved-games service. Init hooks
 * the three standing events and Destroy unhooks them. A save runs from ActionNewGameSaveRequest
 * through the screenshot routine to CreateNewSnapshot, and its outcome arrives in
 * ActionGameSaveResult. Loading starts in LoadSavings, asks the player, and ends in
 * ActionGameSaveLoaded. The handlers for a save's result and for the list of saves are attached
 * only while an answer is awaited.
 */
using System.Collections;
using System.Globalization;
using Data;
using Orvane;
using Platform.Dialogs;
using Platform.SavedGames;

namespace GameServiceSaver;

/// <summary>The game's side of the saved-games service: it makes a new save when asked, restores a loaded one and settles conflicts.</summary>
public sealed class GooglePlaySaver
{
    public const int ShownSaves = 5;
    public const long PlayedTime = 20000;
    public const int NameNumbers = 280;
    public const string NamePrefix = "snapshotTemp-";
    public const string DateFormat = "MM/dd/yyyy H:mm:ss";

    private LocalSavedGames? _service;

    private static string Title => Application.ProductName;

    public void Init()
    {
        // The instance is kept so that Destroy detaches from the very service hooked here.
        _service = LocalSavedGames.Current;
        _service.NewSaveRequested += ActionNewGameSaveRequest;
        _service.SaveLoaded += ActionGameSaveLoaded;
        _service.Conflict += ActionConflict;
    }

    public void Destroy()
    {
        if (_service is null)
        {
            return;
        }

        _service.NewSaveRequested -= ActionNewGameSaveRequest;
        _service.SaveLoaded -= ActionGameSaveLoaded;
        _service.Conflict -= ActionConflict;
        // These two are attached only during a request; removing them here covers one still
        // unanswered, and removing an absent handler does nothing.
        _service.SaveResult -= ActionGameSaveResult;
        _service.AvailableSavesLoaded -= ActionAvailableGameSavesLoaded;
        _service = null;
    }

    public void ShowSaveRequest() => Service.ShowSavedGamesScreen(Title, ShownSaves, allowAdd: true, allowDelete: true);

    /// <summary>The first campaign level still open, or one past the last when every level is further on.</summary>
    public static int FirstOpenLevel()
    {
        for (var level = AdventureLevelController.MinLevel; level <= AdventureLevelController.MaxLevel; level++)
        {
            // A level counts as open when its info text begins with '1'; if levels up to 6 do not
            // and 7 does, the answer is 7.
            if (LevelData.GetInfo(level).StartsWith('1'))
            {
                return level;
            }
        }

        return AdventureLevelController.MaxLevel + 1;
    }

    public static string Description(DateTime localTime)
        => "Completed " + FirstOpenLevel().ToString(CultureInfo.InvariantCulture) + " levels Modified data at: " + localTime.ToString(DateFormat, CultureInfo.InvariantCulture);

    public void ActionNewGameSaveRequest() => MainThreadHelper.StartRoutineFromMainThread(MakeScreenshotAndSaveGameData());

    public IEnumerator MakeScreenshotAndSaveGameData()
    {
        // Waiting for the end of the frame lets the capture see the finished picture; the progress
        // is also read then, not when the save was asked for.
        yield return new WaitForEndOfFrame();
        var screenshot = ScreenCapture.Capture();
        var name = NamePrefix + SharedRandom.Range(1, NameNumbers + 1).ToString(CultureInfo.InvariantCulture);
        CreateNewSnapshot(name, Description(DateTime.Now), screenshot, Saver.ToFile(), PlayedTime);
    }

    public void CreateNewSnapshot(string name, string description, SavedGameImage screenshot, string data, long playedTime)
    {
        // Attached before the call, so a result raised during CreateSnapshot is not missed.
        Service.SaveResult += ActionGameSaveResult;
        Service.CreateSnapshot(name, description, screenshot, data, playedTime);
    }

    public void ActionGameSaveResult(SavedGameResult result)
    {
        // Detached first, because each save attaches the handler anew; left in place, it would run
        // twice for the next result.
        Service.SaveResult -= ActionGameSaveResult;
        if (result.Success)
        {
            Debug.Log("Games Saved: " + result.Snapshot?.Title);
            NativeDialogs.ShowMessage(Title, "Game saved");
        }
        else
        {
            Debug.Log("Games Save Failed");
        }
    }

    /// <summary>"Game loaded" is told only once the progress is really restored; a refused save says so instead.</summary>
    public void ActionGameSaveLoaded(SavedGameResult result)
    {
        if (!result.Success)
        {
            return;
        }

        if (Saver.FromFile(result.Data))
        {
            NativeDialogs.ShowMessage(Title, "Game loaded");
        }
        else
        {
            NativeDialogs.ShowMessage(Title, "Game not loaded: the saved progress is damaged");
        }
    }

    /// <summary>The later save wins; two saves of the same time keep the first.</summary>
    public void ActionConflict(SavedGameConflict conflict)
        => conflict.Resolve(conflict.Second.LastModifiedUtc > conflict.First.LastModifiedUtc ? conflict.Second : conflict.First);

    public void LoadSavings()
    {
        Service.AvailableSavesLoaded += ActionAvailableGameSavesLoaded;
        Service.ListSnapshots();
    }

    public void ActionAvailableGameSavesLoaded(bool success, IReadOnlyList<SavedGameSnapshot> saves)
    {
        Service.AvailableSavesLoaded -= ActionAvailableGameSavesLoaded;
        if (!success)
        {
            NativeDialogs.ShowMessage("Fail", "Available Game Saves Load failed");
            return;
        }

        // A successful but empty list ends quietly, with no dialog.
        if (saves.Count == 0)
        {
            return;
        }

        // Only the first save is offered, in the order the service lists them.
        var title = saves[0].Title;
        NativeDialogs.AskYesNo("Load Snapshot?", "Would you like to load " + title, yes =>
        {
            if (yes)
            {
                Service.Load(title);
            }
        });
    }

    /// <summary>
    /// Before Init and after Destroy this falls back to the current service, so a dialog answered
    /// late still has one to call.
    /// </summary>
    private LocalSavedGames Service => _service ?? LocalSavedGames.Current;
}
