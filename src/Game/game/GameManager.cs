/// <summary>The count of reloads of the current game page.</summary>
public static class GameManager
{
    /// <summary>Restarts from this many on earn the restart achievement, every time.</summary>
    public const int RestarterCount = 10;

    public const bool IsFake = false;

    public static int RestartCount
    {
        get => Runtime.Current.Service<Counter>().Restarts;
        set => Runtime.Current.Service<Counter>().Restarts = value;
    }

    public static void Restart()
    {
        RestartCount++;
        if (RestartCount >= RestarterCount)
        {
            Achievements.instance?.Report(AchievementType.Restarter);
        }
    }

    public static void ResetRestart() => RestartCount = 0;

    private sealed class Counter
    {
        public int Restarts { get; set; }
    }
}
