namespace Platform.Analytics;

/// <summary>The value kinds the game-analytics service takes.</summary>
public enum GameAnalyticsParameterKind
{
    Double,
    Int,
    Long,
    Text,
}
