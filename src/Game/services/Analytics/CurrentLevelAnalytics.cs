/*
 * Records when an attempt began, when and how it ended, and the items used and earned on the way;
 * its length is known only after SetFinished.
 */
using System.Globalization;

namespace Services.Analytics;

/// <summary>One campaign-level attempt, from its start to its win or loss, handed to every provider by reference.</summary>
public sealed class CurrentLevelAnalytics
{
    public CurrentLevelAnalytics(int level)
    {
        Level = level;
    }

    public int Level { get; }

    public bool Completed { get; private set; }

    public DateTime BeginTime { get; } = DateTime.UtcNow;

    /// <summary>
    /// Until SetFinished runs, DurationTime reaches to the year 9999 instead of measuring elapsed
    /// time.
    /// </summary>
    public DateTime EndTime { get; private set; } = DateTime.MaxValue;

    public TimeSpan DurationTime => EndTime - BeginTime;

    public Dictionary<string, int> ItemsUsed { get; } = new();

    public Dictionary<string, int> EarnedItems { get; } = new();

    public void SetFinished(bool completed)
    {
        Completed = completed;
        EndTime = DateTime.UtcNow;
    }

    public void SetEarned(string name, int count) => EarnedItems[name] = count;

    /// <summary>
    /// Adds to the running total, so 2 and then 3 give 5, whereas SetEarned overwrites.
    /// </summary>
    public void ItemUsed(string name, int amount) => ItemsUsed[name] = ItemsUsed.GetValueOrDefault(name) + amount;

    public string GetLocationName() => string.Format(CultureInfo.InvariantCulture, "{0}", Level);
}
