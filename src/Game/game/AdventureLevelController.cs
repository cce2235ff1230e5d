using System.Globalization;
using Data;
using Orvane.UI;
using Storage;

/// <summary>
/// The campaign's rules: which level may be played, what a tap on a level opens, the panel locks
/// (opened by stars or bought), the bonus gates (opened by tasks or a video) and the opening of the
/// next level after a win. The progress itself lives in the stored records and counters.
/// </summary>
public static class AdventureLevelController
{
    public const int MinLevel = 1;
    public const int MaxLevel = 175;
    public const int BonusLevel = 5;
    public const int LevelsPerPanel = 25;
    public const int LevelPanels = 7;
    public const int PanelsCount = 7;
    public const int StarsPerPanel = 60;
    public const int AllStars = 525;
    public const int AllTasks = 175;

    public const string PanelBoughtKeyFormat = "locker{0}";
    public const string PanelBoughtFlag = "boughtFlag";

    /// <summary>The closing parenthesis is part of the stored key.</summary>
    public const string BonusUnlockKeyFormat = "bonusLocker{0})";

    public const string ListViewNumber = "ListViewNumber";
    public const string FigureTutorialKey = "FigureTutorialKey";
    public const string IntroLevelKey = "IntroLevelKey";
    public const string BonusLevelTutorialKey = "BonusLevelTutorialKey";
    public const string LevelSelectPage = "SelectLevelPage";
    public const string BonusPage = "BonusPage";
    public const string TutorialPage = "GameTutorialPage";

    public const float MusicFadeSeconds = 2f;

    private static readonly int[] IntroductionLevels = [1, 6, 11, 16];

    public static event Action<int> StarsChanged
    {
        add => Handlers.StarsChanged += value;
        remove => Handlers.StarsChanged -= value;
    }

    public static event Action<int> TasksChanged
    {
        add => Handlers.TasksChanged += value;
        remove => Handlers.TasksChanged -= value;
    }

    public static event Action<int> LevelChanged
    {
        add => Handlers.LevelChanged += value;
        remove => Handlers.LevelChanged -= value;
    }

    public static int Stars
    {
        get => LocalStorage.Adventure.Stars;
        set
        {
            LocalStorage.Adventure.Stars = value;
            Handlers.StarsChanged?.Invoke(value);
        }
    }

    /// <summary>The number of campaign levels whose task is done.</summary>
    public static int Tasks
    {
        get => LocalStorage.Adventure.Tasks;
        set
        {
            LocalStorage.Adventure.Tasks = value;
            Handlers.TasksChanged?.Invoke(value);
        }
    }

    public static int LastFinishedLevel
    {
        get => LocalStorage.Adventure.LastFinished;
        set => LocalStorage.Adventure.LastFinished = value;
    }

    private static ProgressEvents Handlers => Runtime.Current.Service<ProgressEvents>();

    /// <summary>The one entry for a tap on a campaign level.</summary>
    public static void OpenLevel(int level)
    {
        if (!CheckRange(level, MinLevel, MaxLevel) || !CheckActive(level))
        {
            GameSound.NegativeClick();
            return;
        }

        if (GameController.instance is { } controller)
        {
            controller.current_level = level;
        }

        LocalStorage.Adventure.IsFirstLaunch = false;
        if (TryOpenBonus(level))
        {
            GameSound.PositiveClick();
            return;
        }

        if (!IsPanelUnlocked(GetPanelNumber(level)))
        {
            return;
        }

        GameSound.SelectClick();
        if (TryOpenTutorial(level))
        {
            GameSound.StopMusic(MusicFadeSeconds);
            return;
        }

        OpenAdventure(level);
        if (GamePages.IsOpen(LevelSelectPage))
        {
            GameSound.StopMusic(MusicFadeSeconds);
        }
    }

    /// <summary>Goes on to a level from a result or bonus page; a level in a locked panel shows that panel instead.</summary>
    public static void ClickNext(int level)
    {
        var panel = GetPanelNumber(level);
        if (IsPanelUnlocked(panel))
        {
            OpenLevel(level);
            return;
        }

        GamePages.Open(LevelSelectPage, new ViewParam(ListViewNumber, panel));
        GameSound.StopMusic(MusicFadeSeconds);
    }

    public static bool OpenAdventure(int level)
    {
        var parameters = new ViewParam(GamePage.Level, level);
        parameters.Add(GamePage.Mode, GamePage.GameMode.Adventure);
        PageManager.Open<GamePage>(parameters);
        return true;
    }

    /// <summary>A bonus level whose gate is closed opens the bonus page instead; true when it did.</summary>
    public static bool TryOpenBonus(int level)
    {
        if (!IsBonus(level) || IsBonusLevelUnlocked(level))
        {
            return false;
        }

        GamePages.Open(BonusPage, new ViewParam(GamePage.Level, level));
        return true;
    }

    /// <summary>
    /// The shape introductions before levels 1, 6, 11 and 16, and the bonus tutorial right after
    /// level 4; true when the level is one of them. Such a level never opens the game page itself,
    /// even while the tutorial page is missing and nothing opens.
    /// </summary>
    public static bool TryOpenTutorial(int level)
    {
        if (IntroductionLevels.Contains(level))
        {
            var parameters = new ViewParam(FigureTutorialKey, true);
            parameters.Add(IntroLevelKey, (level / BonusLevel) + 1);
            GamePages.Open(TutorialPage, parameters);
            return true;
        }

        if (level == BonusLevel && LastFinishedLevel == BonusLevel - 1)
        {
            GamePages.Open(TutorialPage, new ViewParam(BonusLevelTutorialKey, true));
            return true;
        }

        return false;
    }

    /// <summary>Panel 0 is always open; the others open every 60 stars, or once bought.</summary>
    public static bool IsPanelUnlocked(int panel) => panel == 0 || Stars / StarsPerPanel >= panel || IsPanelBought(panel);

    public static bool IsPanelBought(int panel) => DataBase.HasString(PanelKey(panel));

    public static string PanelKey(int panel) => string.Format(CultureInfo.InvariantCulture, PanelBoughtKeyFormat, panel);

    /// <summary>The panel that holds a level; past the last level it is the last panel, as no panel follows it.</summary>
    public static int GetPanelNumber(int level) => Math.Clamp((level - 1) / LevelsPerPanel, 0, PanelsCount - 1);

    /// <summary>Bonus level n needs as many completed tasks as there are levels before it, or an unlock.</summary>
    public static bool IsBonusLevelUnlocked(int level) => Tasks >= level - 1 || DataBase.HasString(BonusKey(level));

    public static void UnlockBonusLevel(int level, string reason)
    {
        if (!DataBase.HasString(BonusKey(level)))
        {
            DataBase.SetString(BonusKey(level), reason);
        }
    }

    /// <summary>Keeps the best stars of a won level and opens the next one.</summary>
    public static void FinishLevel(int level)
    {
        if (!CheckRange(level, MinLevel, MaxLevel))
        {
            return;
        }

        var info = LevelData.GetInfo(level);
        var stars = Pigmora2.GameController.GetStars;
        var stored = LevelData.GetStarCount(info);
        if (stars > stored)
        {
            Stars += stars - stored;
            LevelData.SetInfo(level, LevelData.SetStarCount(info, stars));
        }

        UnlockLevel(level);
    }

    /// <summary>Opens the record of the next ordinary level; bonus records start open and are skipped.</summary>
    public static void UnlockLevel(int level)
    {
        if (level > MaxLevel)
        {
            return;
        }

        Handlers.LevelChanged?.Invoke(level);
        var candidate = level + 1;
        if (IsBonus(candidate))
        {
            candidate++;
        }

        if (candidate <= MaxLevel && IsPanelUnlocked(GetPanelNumber(level)) && !CheckActive(candidate))
        {
            LevelData.SetInfo(candidate, LevelData.SetAvailable(LevelData.GetInfo(candidate)));
            Handlers.LevelChanged?.Invoke(candidate);
        }
    }

    /// <summary>The shared rhythm of offers made every so many levels (rate-us, social follow).</summary>
    public static bool CanShowPopup(int beginFrom, int showAfterEach, int currentLevel, int lastLevelShowed)
    {
        if (currentLevel < beginFrom)
        {
            return false;
        }

        var remainder = (currentLevel - beginFrom) % showAfterEach;
        var onRhythm = remainder == 0 || (beginFrom == BonusLevel && showAfterEach == BonusLevel && remainder == 1);
        return onRhythm && lastLevelShowed + 1 < currentLevel;
    }

    public static bool IsBonus(int level) => level % BonusLevel == 0;

    public static bool IsEnoughTasksToBonus(int level) => Tasks >= level - (level % BonusLevel) - 1;

    public static bool CheckRange(int value, int min, int max) => min <= value && value <= max;

    public static bool CheckActive(int level) => LevelData.IsActive(LevelData.GetInfo(level));

    public static bool IsLevelPanelUnlocked(int level) => IsPanelUnlocked(GetPanelNumber(level));

    private static string BonusKey(int level) => string.Format(CultureInfo.InvariantCulture, BonusUnlockKeyFormat, level);

    private sealed class ProgressEvents
    {
        public Action<int>? StarsChanged { get; set; } = _ => { };

        public Action<int>? TasksChanged { get; set; } = _ => { };

        public Action<int>? LevelChanged { get; set; } = _ => { };
    }
}
