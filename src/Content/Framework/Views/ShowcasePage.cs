using Orvane.UI;

namespace Content.Framework.Views;

/// <summary>The showcase's page: a tap anywhere on it opens the popup.</summary>
public sealed class ShowcasePage : Page
{
    public Button? OpenButton { get; set; }

    public override void OnCreate() => OpenButton!.Click += () => PopupManager.Open<ShowcasePopup>(null, false);
}
