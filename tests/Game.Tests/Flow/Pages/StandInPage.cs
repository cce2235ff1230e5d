using Orvane.UI;

namespace Game.Tests.Flow.Pages;

/// <summary>A plain page standing for a screen the flow leads to; it writes each opening with its parameters.</summary>
public abstract class StandInPage : Page
{
    public static List<(string Page, ViewParam Parameters)> Openings { get; } = new();

    public override void OnOpenStart(ViewParam param) => Openings.Add((GetType().Name, param));
}
