namespace Orvane.UI;

/// <summary>When the scene object of a page is active; popups and message boxes ignore it.</summary>
public enum ActiveBehaviour
{
    AlwaysActive = 0,
    ActiveOnLoad = 1,
    ActiveOnShow = 2,
}
