using Orvane.UI;

namespace Game.Tests.Flow.Pages;

/// <summary>Stands for the rating popup: it counts its openings.</summary>
public sealed class RateUsPopup : Popup
{
    public static int Openings { get; set; }

    public override void OnOpenStart(ViewParam param) => Openings++;
}
