using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

/// <summary>A tween page, whose panels slide over a second, writing its hooks to the journal.</summary>
public sealed class SlidePage : TweenPage
{
    public override void OnOpenStart(ViewParam param) => Journal.Write($"{nameof(SlidePage)}.OnOpenStart");

    public override void OnOpenComplete() => Journal.Write($"{nameof(SlidePage)}.OnOpenComplete");

    public override void OnCloseStart() => Journal.Write($"{nameof(SlidePage)}.OnCloseStart");

    public override void OnCloseComplete() => Journal.Write($"{nameof(SlidePage)}.OnCloseComplete");
}
