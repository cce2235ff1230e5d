/*
 * Drives the alpha of a whole list of sprites from a single tweened number, so they stay in step
 * whatever alpha each had before.
 */
using Engine.Sprites;
using Engine.Tweening;
using Orvane.UI;
using UI.IntroComics;

namespace Gui.IntroComics.Fades;

/// <summary>Several sprites faded together by one number; its fades do not report their ends.</summary>
public class SpriteListFading : BaseIntroComicsView
{
    public List<BaseSprite> sprites = new();

    public float fadeValue = 1f;

    /// <summary>
    /// The tween's starting point; the sprites' own alphas are not read, so a change of direction
    /// continues from this number.
    /// </summary>
    public float currentFade;

    private Tweener? _fade;

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        FadeTo(FadeValueOf(param, fadeValue));
    }

    public override void Close()
    {
        base.Close();
        FadeTo(0f);
    }

    protected override void Awake()
    {
        SetFade(0f);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        _fade?.Kill();
        base.OnDestroy();
    }

    private void FadeTo(float value)
    {
        _fade?.Kill();
        // No completion callback is attached, so OnOpen and OnClose are not called from this fade.
        _fade = Tween.To(() => currentFade, SetFade, value, DefaultFadeTime).SetEase(Ease.InOutCubic).SetTarget(this);
    }

    private void SetFade(float value)
    {
        currentFade = value;
        foreach (var sprite in sprites)
        {
            sprite.Color = sprite.Color with { A = value };
        }
    }
}
