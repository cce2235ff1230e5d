using System.Globalization;

namespace Data;

/// <summary>
/// The three-character progress record of a campaign level, stored under "Level{0}" in the
/// scrambled-key scheme: state ('0' closed, '1' available, '2' passed, '3' bonus), task ('1' done),
/// stars ('0' to '3'). Characters a short record lacks read as closed, no task, no stars; the absent
/// record "null" is read letter by letter like any other text (the loading stage writes every record first).
/// </summary>
public static class LevelData
{
    public const string KeyFormat = "Level{0}";

    public const int StateIndex = 0;

    public const int TaskIndex = 1;

    public const int StarsIndex = 2;

    public static string Key(int level) => string.Format(CultureInfo.InvariantCulture, KeyFormat, level);

    public static string GetInfo(int level) => DataBase.Get(Key(level));

    public static void SetInfo(int level, string info) => DataBase.Set(Key(level), info);

    public static bool IsBonus(string info) => At(info, StateIndex) == '3';

    public static bool IsActive(string info) => At(info, StateIndex) is '1' or '2' or '3';

    public static string SetAvailable(string info) => With(info, StateIndex, '1');

    public static string SetPass(string info) => With(info, StateIndex, '2');

    public static string SetTaskDone(string info) => With(info, TaskIndex, '1');

    public static bool IsPass(string info) => At(info, StateIndex) == '2';

    public static bool IsCompleted(string info) => At(info, StarsIndex) is not ('0' or '\0');

    /// <summary>The star digit; a character that is not a digit counts as no stars.</summary>
    public static int GetStarCount(string info) => At(info, StarsIndex) is var digit and >= '0' and <= '9' ? digit - '0' : 0;

    public static string SetStarCount(string info, int starCount)
        => With(info, StarsIndex, starCount.ToString(CultureInfo.InvariantCulture)[0]);

    public static bool HasTask(string info) => At(info, TaskIndex) == '1';

    /// <summary>The level button's colour by the record's state: closed gray, available blue, passed green, bonus yellow, anything else red.</summary>
    public static Color32 GetColor(string info) => Colors.GetGameColor(At(info, StateIndex) switch
    {
        '0' => ColorType.Gray,
        '1' => ColorType.Blue,
        '2' => ColorType.Green,
        '3' => ColorType.Yellow,
        _ => ColorType.Red,
    });

    private static char At(string info, int index) => index < info.Length ? info[index] : '\0';

    private static string With(string info, int index, char value)
    {
        var characters = info.PadRight(StarsIndex + 1, '0').ToCharArray();
        characters[index] = value;
        return new string(characters);
    }
}
