using Engine.Audio;
using Engine.Tweening;

namespace Orvane;

/// <summary>
/// Two sources that take turns at every change of music (or of the ambient loop), with the fades
/// that run between them.
/// </summary>
internal sealed class MusicPair
{
    public List<AudioSource> Sources { get; } = new();

    /// <summary>The source of the newest clip; the first change turns it to 0.</summary>
    public int Current { get; set; } = 1;

    public int Previous { get; set; }

    /// <summary>The fade-in of the newest clip, or the fade-out that a Fade change waits for.</summary>
    public Tweener? MainTween { get; set; }

    /// <summary>The fade-out of the old clip during a Crossfade change.</summary>
    public Tweener? CrossFadeOutTween { get; set; }

    public AudioSource CurrentSource => Sources[Current];

    private AudioSource PreviousSource => Sources[Previous];

    public void KillTweens()
    {
        MainTween?.Kill();
        CrossFadeOutTween?.Kill();
    }

    public void FinishMainTween() => MainTween?.Kill(complete: true);

    public void Pause()
    {
        if (Sources.Count == 0)
        {
            return;
        }

        CurrentSource.Pause();
        if (PreviousSource.IsPlaying)
        {
            MainTween?.Pause();
            PreviousSource.Pause();
        }
    }

    public void Resume()
    {
        if (Sources.Count == 0)
        {
            return;
        }

        CurrentSource.UnPause();
        if (!Mathf.Approximately(PreviousSource.Time, 0f))
        {
            MainTween?.Play();
            PreviousSource.UnPause();
        }
    }
}
