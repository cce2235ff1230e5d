namespace Orvane.UI;

public interface IReleasable : IRecyclable
{
    /// <summary>The element is taken back.</summary>
    void OnReleased();
}
