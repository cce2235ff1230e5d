/// <summary>
/// The achievements and the level leaderboard's count. This build has no game services to sign in
/// to, so a report is only logged.
/// </summary>
public class Achievements : Behaviour
{
    public static readonly IReadOnlyDictionary<AchievementType, string> Ids = new Dictionary<AchievementType, string>
    {
        [AchievementType.Restarter] = "Restarter",
        [AchievementType.NiceWork] = "Nice work",
        [AchievementType.Unlocked] = "Unlocked",
        [AchievementType.OnePicture] = "One picture",
        [AchievementType.BitOfArt] = "A bit of art",
        [AchievementType.ColorWall] = "Color wall",
        [AchievementType.Gallery] = "Gallery",
        [AchievementType.FullCollection] = "Full Collection",
        [AchievementType.ColorfulLife] = "Colorful life",
        [AchievementType.CollectAll] = "Collect all",
        [AchievementType.Duel] = "Duel",
        [AchievementType.JustRobot] = "Just a robot",
        [AchievementType.Gladiator] = "Gladiator",
        [AchievementType.BestOfTheBest] = "Best of the best",
    };

    public static Achievements? instance;

    /// <summary>The campaign levels passed so far, the score of the level leaderboard.</summary>
    public static int LevelsCount
        => Enumerable.Range(AdventureLevelController.MinLevel, AdventureLevelController.MaxLevel).Count(level => Data.LevelData.IsPass(Data.LevelData.GetInfo(level)));

    public void Report(AchievementType achievement) => Debug.Log($"Achievment : {achievement}");

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
