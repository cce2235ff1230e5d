/*
 * Fades a label's alpha with one tween shared by opening and closing, and calls OnOpen or OnClose
 * when the fade ends.
 */
using Engine.Tweening;
using Orvane.UI;

namespace UI.IntroComics.Fades;

/// <summary>A label that fades in to its fade value and out to nothing.</summary>
public class TextFading : BaseIntroComicsView
{
    public Text? text;

    public float fadeValue = 1f;

    private Tweener? _fade;

    public string Text
    {
        get => text?.Value ?? string.Empty;
        set => text?.SetValue(value, true);
    }

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        FadeTo(FadeValueOf(param, fadeValue), OnOpen);
    }

    public override void Close()
    {
        base.Close();
        FadeTo(0f, OnClose);
    }

    protected override void OnDestroy()
    {
        _fade?.Kill();
        base.OnDestroy();
    }

    private void FadeTo(float alpha, Action done)
    {
        // A close during an opening fades from the alpha reached so far; with the old tween alive,
        // both would write the colour.
        _fade?.Kill();
        if (text is null)
        {
            // With no label the completion runs at once, so opening and closing still end.
            done();
            return;
        }

        var label = text;
        _fade = Tween.To(() => label.Color.A, value => label.Color = label.Color with { A = value }, alpha, DefaultFadeTime).SetEase(Ease.InOutCubic).SetTarget(this).OnComplete(done);
    }
}
