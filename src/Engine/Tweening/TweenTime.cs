namespace Engine.Tweening;

/// <summary>The clock a tween runs on.</summary>
public enum TweenTime
{
    /// <summary>Scaled time: stops while the time scale is 0.</summary>
    Game,

    /// <summary>Real time: runs on while the game is paused by the time scale.</summary>
    Real,
}
