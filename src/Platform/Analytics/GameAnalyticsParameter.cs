namespace Platform.Analytics;

/// <summary>One custom-event parameter of the game-analytics service, which takes double, int, long and text values only.</summary>
public readonly record struct GameAnalyticsParameter(string Name, GameAnalyticsParameterKind Kind, object Value);
