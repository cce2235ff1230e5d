namespace Pigmora2;

/// <summary>
/// A one-shot group animation of the shapes' introduction, kept in the board pool: it raises
/// <see cref="Completed"/> when done and goes back to the pool.
/// </summary>
public abstract class IntroGroupAnimation : Behaviour, IPoolable
{
    public event Action? Completed;

    /// <summary>The skin of the back plates for a shape.</summary>
    public static string PlateSkin(FigureTypes figureType) => figureType switch
    {
        FigureTypes.Square or FigureTypes.Circle => "square",
        FigureTypes.Hexagon => "hex",
        FigureTypes.Rhombe => "rhomb",
        _ => OutOfRange(),
    };

    public void Complete()
    {
        Completed?.Invoke();
        PoolObjects.Release(this);
    }

    public virtual void OnReturnToPool() => Completed = null;

    public void OnReturnFromPool()
    {
    }

    private static string OutOfRange()
    {
        Debug.LogError("Out of range");
        return "square";
    }
}
