namespace Engine.Tweening;

/// <summary>What a looping tween does when one pass ends.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start values and plays again.</summary>
    Restart,

    /// <summary>Plays back to the start values, then forward again, and so on.</summary>
    Yoyo,

    /// <summary>Plays again from where the last pass ended, adding the same change each time.</summary>
    Incremental,
}
