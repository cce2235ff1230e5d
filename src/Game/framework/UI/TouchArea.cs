using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>A bare control that only reports that it is pressed; scrolling lists use one as their touch surface.</summary>
public class TouchArea : Control
{
    public bool IsAreaPressed => IsPressed;
}
