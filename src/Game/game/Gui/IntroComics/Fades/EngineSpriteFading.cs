/*
 * Moves a renderer's alpha between zero and a target with one tween, and reports OnOpen or OnClose
 * when that tween completes, or directly when there is nothing to wait for.
 */
using Engine.Rendering;
using Engine.Tweening;
using Orvane.UI;
using UI.IntroComics;

namespace Gui.IntroComics.Fades;

/// <summary>An engine sprite that fades in, or appears at once when asked, and fades out.</summary>
public class EngineSpriteFading : BaseIntroComicsView
{
    public SpriteRenderer? sprite;

    public float fadeValue = 1f;

    private Tweener? _fade;

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        var target = FadeValueOf(param, fadeValue);
        if (param.GetValueOrDefault(InstantOpenParam, false))
        {
            // A fade still running from an earlier Close would go on overwriting the alpha set
            // here.
            _fade?.Kill();
            SetAlpha(target);
            OnOpen();
            return;
        }

        FadeTo(target, OnOpen);
    }

    public override void Close()
    {
        base.Close();
        FadeTo(0f, OnClose);
    }

    protected override void Awake()
    {
        SetAlpha(0f);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        _fade?.Kill();
        base.OnDestroy();
    }

    private void FadeTo(float alpha, Action done)
    {
        _fade?.Kill();
        if (sprite is null)
        {
            // Without a sprite no tween will complete, so the end is reported here to keep open
            // and close callbacks coming.
            done();
            return;
        }

        _fade = sprite.FadeTo(alpha, DefaultFadeTime).SetEase(Ease.InOutCubic).SetTarget(this).OnComplete(done);
    }

    private void SetAlpha(float alpha)
    {
        if (sprite is not null)
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
    }
}
