using Orvane.UI;

namespace UI.IntroComics;

/// <summary>A view of the comic: it starts closed, and tells when an opening begins and when a closing has ended.</summary>
public class BaseIntroComicsView : Gui.ViewAdapter
{
    public const float DefaultFadeTime = 0.3f;
    public const string FadeValueParam = "FadeValue";
    public const string FadeTimeParam = "FadeTime";
    public const string InstantOpenParam = "InstantOpen";

    public event Action<BaseIntroComicsView>? OnOpenBegan;

    public event Action<BaseIntroComicsView>? OnCloseEnd;

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        OnOpenBegan?.Invoke(this);
    }

    public override void OnClose()
    {
        base.OnClose();
        OnCloseEnd?.Invoke(this);
    }

    /// <summary>Closes an open view; one that is not open has its completion run at once instead.</summary>
    public void CloseOrComplete(Action? completion)
    {
        if (!IsOpened)
        {
            completion?.Invoke();
            return;
        }

        if (completion is not null)
        {
            CloseComplete += completion;
        }

        Close();
    }

    protected override void Awake()
    {
        base.Awake();
        Close();
    }

    protected static float FadeValueOf(ViewParam? param, float fallback) => param.GetValueOrDefault(FadeValueParam, fallback);
}
