using System.Globalization;
using System.Text;
using Data;
using Storage;

/// <summary>
/// Copies the campaign progress to the saved games and back. The progress string lists the task
/// count, the panels bought with coins and every level's record; a string to restore comes from
/// outside the game, so it is checked whole before a single value is written.
/// </summary>
public class Saver : Behaviour
{
    public const int MaximumRestoreLength = 16 * 1024;

    private const string TasksItem = "c-";
    private const string PanelItem = "p-";
    private const string LevelItem = "l-";
    private const string AbsentRecord = "null";
    private const string PanelBoughtValue = "haves";
    private const int HighestPanel = 9;

    // One adapter per run, so a later run never answers an earlier run's saved games.
    private static GameServiceSaver.GooglePlaySaver _saver => Runtime.Current.Service<GameServiceSaver.GooglePlaySaver>();

    public static void ShowSavedGamesUi() => _saver.ShowSaveRequest();

    /// <summary>The progress string of this device.</summary>
    public static string ToFile()
    {
        var text = new StringBuilder(TasksItem);
        text.Append(DataBase.Has(LocalStorage.Adventure.TasksKey) ? DataBase.Get(LocalStorage.Adventure.TasksKey) : "0");
        for (var panel = 1; panel <= HighestPanel; panel++)
        {
            if (AdventureLevelController.IsPanelBought(panel))
            {
                text.Append(',').Append(PanelItem).Append(panel.ToString(CultureInfo.InvariantCulture));
            }
        }

        for (var level = AdventureLevelController.MinLevel; level <= AdventureLevelController.MaxLevel; level++)
        {
            var record = DataBase.Has(LevelData.Key(level)) ? LevelData.GetInfo(level) : AbsentRecord;
            text.Append(',').Append(LevelItem).Append(level.ToString(CultureInfo.InvariantCulture)).Append('-').Append(record);
        }

        return text.ToString();
    }

    /// <summary>
    /// Restores a progress string, saves the preferences and quits, so the next start reads the
    /// restored progress. A string with any item out of form or range changes nothing and answers false.
    /// </summary>
    public static bool FromFile(string? text)
    {
        if (!TryParse(text, out var restore, out var reason))
        {
            Debug.LogError($"The saved progress is refused and nothing was changed: {reason}.");
            return false;
        }

        if (restore.Tasks is { } tasks)
        {
            LocalStorage.Adventure.Tasks = tasks;
        }

        foreach (var panel in restore.Panels)
        {
            DataBase.SetString(AdventureLevelController.PanelKey(panel), PanelBoughtValue);
        }

        foreach (var (level, record) in restore.Records)
        {
            LevelData.SetInfo(level, record);
        }

        Preferences.Save();
        Application.Quit();
        return true;
    }

    /// <summary>The saved games' list, as the settings page would open it; no caller in the game.</summary>
    public void LoadSavedGames()
    {
        _saver.LoadSavings();
        Debug.Log("Loading saved games.. ");
    }

    protected override void Awake() => _saver.Init();

    protected override void OnDestroy() => _saver.Destroy();

    private static bool TryParse(string? text, out ProgressRestore restore, out string reason)
    {
        restore = new ProgressRestore();
        if (string.IsNullOrEmpty(text) || text.Length > MaximumRestoreLength)
        {
            reason = "it is empty or too long";
            return false;
        }

        foreach (var item in text.Split(','))
        {
            if (!restore.TryAdd(item, out reason))
            {
                return false;
            }
        }

        reason = string.Empty;
        return true;
    }

    private sealed class ProgressRestore
    {
        public int? Tasks { get; private set; }

        public SortedSet<int> Panels { get; } = new();

        public SortedDictionary<int, string> Records { get; } = new();

        private HashSet<int> SeenLevels { get; } = new();

        public bool TryAdd(string item, out string reason)
        {
            reason = $"the item \"{Shortened(item)}\" is not a task count, a panel or a level record within range";
            if (item.StartsWith(TasksItem, StringComparison.Ordinal))
            {
                return Tasks is null && TryNumber(item[TasksItem.Length..], 0, int.MaxValue, out var tasks) && Set(() => Tasks = tasks);
            }

            if (item.StartsWith(PanelItem, StringComparison.Ordinal))
            {
                return TryNumber(item[PanelItem.Length..], 1, HighestPanel, out var panel) && Panels.Add(panel);
            }

            if (!item.StartsWith(LevelItem, StringComparison.Ordinal))
            {
                return false;
            }

            var parts = item[LevelItem.Length..].Split('-');
            if (parts.Length != 2 || !TryNumber(parts[0], AdventureLevelController.MinLevel, AdventureLevelController.MaxLevel, out var level) || !SeenLevels.Add(level))
            {
                return false;
            }

            if (parts[1] == AbsentRecord)
            {
                return true;
            }

            return IsRecord(level, parts[1]) && Set(() => Records[level] = parts[1]);
        }

        private static bool Set(Action set)
        {
            set();
            return true;
        }

        private static string Shortened(string item) => item.Length <= 24 ? item : item[..24] + "...";

        // Plain decimal digits without a sign or leading zeros, as the progress string writes them.
        private static bool TryNumber(string text, int minimum, int maximum, out int number)
        {
            number = 0;
            return text.Length is > 0 and <= 10
                && text.All(char.IsAsciiDigit)
                && (text.Length == 1 || text[0] != '0')
                && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number)
                && number >= minimum && number <= maximum;
        }

        // A picture level keeps its bonus state; any other level is closed, open or passed; a task is done or not; stars 0 to 3.
        private static bool IsRecord(int level, string record)
            => record.Length == 3
               && (AdventureLevelController.IsBonus(level) ? record[0] == '3' : record[0] is >= '0' and <= '2')
               && record[1] is '0' or '1'
               && record[2] is >= '0' and <= '3';
    }
}
