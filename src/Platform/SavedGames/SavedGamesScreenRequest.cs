namespace Platform.SavedGames;

/// <summary>What the saved-games screen was opened with.</summary>
public sealed record SavedGamesScreenRequest(string Title, int MaximumShown, bool AllowAdd, bool AllowDelete);
