using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

/// <summary>A popup that slides in from below and out to the top in half a second each way.</summary>
public sealed class SlidePopup : AnimatedPopup
{
    public override void OnOpenStart(ViewParam param) => Journal.Write($"{nameof(SlidePopup)} opens {param.GetValueOrDefault("label", "-")}");
}
