using Orvane.UI;
using UI.IntroComics;

namespace Gui.IntroComics.Views;

/// <summary>A view that opens and closes an inner view, and counts as closed once the inner one has.</summary>
public class LoadingView : BaseIntroComicsView
{
    public BaseIntroComicsView? inner;

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        if (inner is not null)
        {
            inner.Open(param);
            inner.OnCloseEnd -= InnerClosed;
            inner.OnCloseEnd += InnerClosed;
        }

        OnOpen();
    }

    public override void Close()
    {
        base.Close();
        if (inner is null)
        {
            OnClose();
            return;
        }

        inner.Close();
    }

    private void InnerClosed(BaseIntroComicsView view) => OnClose();
}
