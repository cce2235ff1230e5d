namespace Desktop;

/// <summary>What one benchmark run draws.</summary>
internal enum BenchSubject
{
    EmptyWindow,
    Scene,

    /// <summary>The game started again on the data folder of a run that accepted the consent, at the game's own pace, until its menu has opened.</summary>
    Start,
}
