namespace Orvane.UI;

/// <summary>A loading made of several parts, shown as the plain mean of their percentages.</summary>
public sealed class LoadingProgressView
{
    private readonly HashSet<LoadingProgress> _progresses = new();

    public float Value => _progresses.Count == 0 ? 0f : _progresses.Sum(part => part.Value) / _progresses.Count;

    public void Add(LoadingProgress part) => _progresses.Add(part);
}
