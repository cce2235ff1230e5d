/*
 * Tweens one sprite's alpha for a comic view whose fade length is chosen by the Open parameters,
 * and reports OnOpen or OnClose from the tween's completion.
 */
using Engine.Sprites;
using Engine.Tweening;
using Orvane.UI;
using UI.IntroComics;

namespace Gui.IntroComics.Fades;

/// <summary>One sprite that fades in to its fade value and out to nothing; it closes as fast as it last opened.</summary>
public class SpriteFading : BaseIntroComicsView
{
    public BaseSprite? sprite;

    public float fadeValue = 1f;

    public float fadeTime;

    private Tweener? _fade;

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        // Kept in the field because Close receives no parameters and reads the length from here.
        fadeTime = param.GetValueOrDefault(FadeTimeParam, DefaultFadeTime);
        FadeTo(FadeValueOf(param, fadeValue), fadeTime, OnOpen);
    }

    public override void Close()
    {
        base.Close();
        FadeTo(0f, fadeTime, OnClose);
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

    private void FadeTo(float alpha, float seconds, Action done)
    {
        _fade?.Kill();
        if (sprite is null)
        {
            done();
            return;
        }

        // The tween starts from the sprite's present alpha, so a Close at 0.4 runs from 0.4 to 0
        // without a jump, still over the full length.
        _fade = Tween.To(() => sprite.Color.A, SetAlpha, alpha, seconds).SetEase(Ease.InOutCubic).SetTarget(this).OnComplete(done);
    }

    private void SetAlpha(float alpha)
    {
        if (sprite is not null)
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
    }
}
