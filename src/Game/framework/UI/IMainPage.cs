namespace Orvane.UI;

/// <summary>Marks the main page.</summary>
public interface IMainPage
{
}
