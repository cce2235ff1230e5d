namespace Platform.SavedGames;

/// <summary>Two versions of one saved game; the game picks the one to keep.</summary>
public sealed class SavedGameConflict
{
    private Action<SavedGameSnapshot>? resolve;

    public SavedGameConflict(SavedGameSnapshot first, SavedGameSnapshot second, Action<SavedGameSnapshot> resolve)
    {
        First = first;
        Second = second;
        this.resolve = resolve;
    }

    public SavedGameSnapshot First { get; }

    public SavedGameSnapshot Second { get; }

    public bool IsResolved => resolve is null;

    /// <summary>Keeps one of the two; only the first resolution counts.</summary>
    public void Resolve(SavedGameSnapshot kept)
    {
        if (kept != First && kept != Second)
        {
            throw new ArgumentException("Only one of the two conflicting saves can be kept.", nameof(kept));
        }

        var handler = resolve;
        resolve = null;
        handler?.Invoke(kept);
    }
}
