namespace Platform.SavedGames;

/// <summary>The answer to a save or a load: whether it worked, the saved game, and its text data on a load.</summary>
public sealed record SavedGameResult(bool Success, SavedGameSnapshot? Snapshot, string? Data = null);
