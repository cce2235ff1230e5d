/*
 * Unpacks a level's three-character record into separate fields and packs them again. Get reads
 * the record through LevelData, and Save writes it back the same way. As a struct it is copied on
 * assignment, so a change stays in that copy until Save is called on it.
 */
using System.Globalization;

namespace Data;

/// <summary>A structured view of one level's progress record (see <see cref="LevelData"/>).</summary>
public struct LeveInfo
{
    public int level;

    public bool task;

    public int stars;

    public State state;

    public LeveInfo(State state, int stars, int level, bool task)
    {
        this.state = state;
        this.stars = stars;
        this.level = level;
        this.task = task;
    }

    public enum State
    {
        Сlosed = 0,
        Available = 1,
        Passed = 2,
        Bonus = 3,
    }

    public readonly bool Bonus => state == State.Bonus;

    public bool Active
    {
        readonly get => state != State.Сlosed;
        // Switching on lifts only a closed level to Available, keeping Passed and Bonus; switching
        // off discards whichever state was there.
        set => state = value ? (state == State.Сlosed ? State.Available : state) : State.Сlosed;
    }

    public static LeveInfo Get(int level)
    {
        var info = LevelData.GetInfo(level);
        return new LeveInfo((State)Digit(info, LevelData.StateIndex), LevelData.GetStarCount(info), level, LevelData.HasTask(info));
    }

    public readonly void Save()
    {
        // Only the first character of each number is kept, so the record stays three long; stars
        // must be a single digit, as 12 would be stored as '1'.
        var record = string.Concat(
            ((int)state).ToString(CultureInfo.InvariantCulture)[0],
            task ? '1' : '0',
            stars.ToString(CultureInfo.InvariantCulture)[0]);
        LevelData.SetInfo(level, record);
    }

    /// <summary>
    /// A missing character or one outside '0' to '3' reads as 0, so "null" gives a closed level.
    /// </summary>
    private static int Digit(string info, int index)
        => index < info.Length && info[index] is >= '0' and <= '3' ? info[index] - '0' : 0;
}
