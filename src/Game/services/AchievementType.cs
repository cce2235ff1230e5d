/// <summary>The achievements the game can unlock.</summary>
public enum AchievementType
{
    /// <summary>
    /// Achievements.Ids has an entry for each value; a new value needs one too, or Report throws
    /// when signed in.
    /// </summary>
    Restarter = 0,
    NiceWork = 1,
    Unlocked = 2,
    OnePicture = 3,
    BitOfArt = 4,
    ColorWall = 5,
    Gallery = 6,
    FullCollection = 7,
    ColorfulLife = 8,
    CollectAll = 9,
    Duel = 10,
    JustRobot = 11,
    Gladiator = 12,
    BestOfTheBest = 13,
}
