/*
 * Reports the start and loss of a campaign attempt to analytics and, on a win, updates the level's
 * stored record. LevelFinished reads the record, marks the pass and the task on a local copy, and
 * writes it back before the later steps read records again. It takes the level from the current
 * game, so it must run while the finished board is still in place.
 */
using Data;
using Services.Analytics;
using Storage;

namespace Managers;

/// <summary>The campaign hooks of a level attempt: its start, its loss and the bookkeeping of a win.</summary>
public static class AdventureManager
{
    public const int UnlockedTaskCount = 4;

    /// <summary>Picture achievements by the number of pictures done, each reported with every smaller one after it.</summary>
    private static readonly (int Pictures, AchievementType Achievement)[] PictureAchievements =
    [
        (30, AchievementType.CollectAll),
        (25, AchievementType.ColorfulLife),
        (20, AchievementType.FullCollection),
        (15, AchievementType.Gallery),
        (10, AchievementType.ColorWall),
        (5, AchievementType.BitOfArt),
        (1, AchievementType.OnePicture),
    ];

    public static void OnStartLevel(int level) => AnalyticsController.OnBeginLevel(level);

    public static void OnFailedLevel() => AnalyticsController.OnFailureLevel();

    /// <summary>Stores a campaign win: record, task, stars, next level, highest level, analytics, achievements.</summary>
    public static void LevelFinished()
    {
        var board = Pigmora2.GameController.Level;
        var level = board.levelNumber;
        var info = LevelData.GetInfo(level);
        // A bonus level gets no pass mark here, but the task step below still applies to it.
        if (!AdventureLevelController.IsBonus(level))
        {
            info = LevelData.SetPass(info);
        }

        var taskFound = IsTaskOnBoard(board);
        global::GameController.HasTask = taskFound;
        // Read before the record is marked, so it stays true for the finish that first earns the
        // task and is false on later replays.
        global::GameController.NeedTask = !LevelData.HasTask(info);
        if (taskFound && global::GameController.NeedTask)
        {
            info = LevelData.SetTaskDone(info);
            AdventureLevelController.Tasks++;
            // The counter has just been raised, so the fourth task reports this achievement and
            // each new task after it reports it again.
            if (AdventureLevelController.Tasks >= UnlockedTaskCount)
            {
                Report(AchievementType.Unlocked);
            }

            Report(AchievementType.NiceWork);
        }

        // The record must be stored by now: the star count and the picture count below are read
        // from storage, not from the local copy.
        LevelData.SetInfo(level, info);
        AdventureLevelController.FinishLevel(level);
        Achievements.PostTopLevel();
        // Level totals go out only when the highest finished level rises; replaying an earlier
        // level skips this.
        if (level > AdventureLevelController.LastFinishedLevel)
        {
            AnalyticsController.SetLevel(level, new Dictionary<string, int>
            {
                ["Coins"] = LocalStorage.Currency.Gold,
                ["Tasks"] = AdventureLevelController.Tasks,
                ["Stars"] = AdventureLevelController.Stars,
            });
            AdventureLevelController.LastFinishedLevel = level;
        }

        AnalyticsController.OnComplitedLevel(LevelData.GetStarCount(LevelData.GetInfo(level)), taskFound ? 1 : 0);
        ReportPictures();
    }

    /// <summary>The task is done when a cell of the current sub-level shows the task colour at the finish.</summary>
    public static bool IsTaskOnBoard(Pigmora2.Level level)
    {
        if (level.TaskColor is not { } task || level.currentSubLevel is not { } board)
        {
            return false;
        }

        foreach (var cell in board.matrix)
        {
            // Empty cells are ruled out separately, so a task colour equal to Void can never count
            // as done.
            if (cell is not null && cell.data.state != (byte)ColorType.Void && cell.data.state == (byte)task)
            {
                return true;
            }
        }

        return false;
    }

    private static void ReportPictures()
    {
        var pictures = 0;
        for (var level = AdventureLevelController.BonusLevel; level <= AdventureLevelController.MaxLevel; level += AdventureLevelController.BonusLevel)
        {
            if (LevelData.IsCompleted(LevelData.GetInfo(level)))
            {
                pictures++;
            }
        }

        // With 12 pictures the entries for 10, 5 and 1 are reported, and they are reported again
        // on every later win.
        foreach (var (needed, achievement) in PictureAchievements)
        {
            if (pictures >= needed)
            {
                Report(achievement);
            }
        }
    }

    /// <summary>
    /// Without an Achievements instance the report is dropped, not queued.
    /// </summary>
    private static void Report(AchievementType achievement) => Achievements.instance?.Report(achievement);
}
