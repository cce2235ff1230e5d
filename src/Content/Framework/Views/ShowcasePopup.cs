using Orvane.UI;

namespace Content.Framework.Views;

/// <summary>The showcase's popup: it slides in from below; the back key closes it.</summary>
public sealed class ShowcasePopup : AnimatedPopup
{
}
