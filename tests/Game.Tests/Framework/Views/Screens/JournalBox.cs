using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

/// <summary>A message box that closes on the back key, writing the label it was opened with.</summary>
public abstract class JournalBox : MessageBox
{
    public override void OnOpenStart(ViewParam param) => Journal.Write($"{GetType().Name} opens {param.GetValueOrDefault("label", "-")}");

    public override void BackPressed()
    {
        Journal.Write($"Back {GetType().Name}");
        CloseLast();
    }
}
