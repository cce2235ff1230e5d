namespace Orvane.UI;

/// <summary>Marks the loading page.</summary>
public interface ILoadingPage
{
}
