namespace Orvane.UI;

/// <summary>Where a view is in its life; only <see cref="Close"/> and <see cref="Open"/> are ever set.</summary>
public enum ViewState
{
    Close = 0,
    Closed = 1,
    Closing = 2,
    Stack = 3,
    Open = 4,
    Opened = 5,
    Opening = 6,
}
