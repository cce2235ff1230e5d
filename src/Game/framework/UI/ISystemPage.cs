namespace Orvane.UI;

/// <summary>Marks a page whose opening clears the page stack; such a page is never pushed.</summary>
public interface ISystemPage
{
}
