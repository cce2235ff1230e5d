using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

/// <summary>A plain page that writes its hooks and back presses to the journal.</summary>
public abstract class JournalPage : Page
{
    public override void OnOpenStart(ViewParam param) => Journal.Write($"{GetType().Name}.OnOpenStart");

    public override void OnOpenComplete() => Journal.Write($"{GetType().Name}.OnOpenComplete");

    public override void OnCloseStart() => Journal.Write($"{GetType().Name}.OnCloseStart");

    public override void OnCloseComplete() => Journal.Write($"{GetType().Name}.OnCloseComplete");

    public override void BackPressed() => Journal.Write($"Back {GetType().Name}");
}
