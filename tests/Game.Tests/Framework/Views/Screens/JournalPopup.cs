using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

/// <summary>A plain popup that writes the label it was opened with, and its back presses, to the journal.</summary>
public abstract class JournalPopup : Popup
{
    public override void OnOpenStart(ViewParam param) => Journal.Write($"{GetType().Name} opens {param.GetValueOrDefault("label", "-")}");

    public override void BackPressed()
    {
        Journal.Write($"Back {GetType().Name}");
        base.BackPressed();
    }
}
