namespace Platform.SavedGames;

/// <summary>One saved game as the index keeps it; the files are named by the service, never by the title.</summary>
public sealed class SavedGameSnapshot
{
    public string Title { get; set; } = string.Empty;

    public string Description { get; set; } = string.Empty;

    public long PlayedTime { get; set; }

    public DateTime LastModifiedUtc { get; set; }

    public string DataFile { get; set; } = string.Empty;

    public string ImageFile { get; set; } = string.Empty;
}
