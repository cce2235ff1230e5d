using Engine.Audio;
using Orvane;
using Storage;

/// <summary>
/// The only way the screens make sound: sounds while the stored sound switch is on, looping music
/// with a one-second cross-fade while the stored music switch is on. The switches are read at every
/// request, so a change on the settings page applies to the next one.
/// </summary>
public static class GameSound
{
    public const float SoundVolume = 1.0f;
    public const float SoundPitch = 1.0f;

    private const float MusicFadeSeconds = 1f;

    /// <summary>The clip last granted as music; none at start and after <see cref="StopMusic"/>.</summary>
    private static AudioClip? UsedMusic
    {
        get => Runtime.Current.Service<MusicRequest>().Clip;
        set => Runtime.Current.Service<MusicRequest>().Clip = value;
    }

    public static void PlaySound(AudioClip? clip, float volume, float pitch)
    {
        if (!LocalStorage.Setting.Sound)
        {
            return;
        }

        var audio = SoundManager.PlaySound(clip, false, null);
        if (audio is not null)
        {
            audio.Volume = volume;
            audio.AudioSource.Pitch = pitch;
        }
    }

    public static void PlayMusic(AudioClip? clip)
    {
        if (!LocalStorage.Setting.Music || clip == UsedMusic)
        {
            return;
        }

        UsedMusic = clip;
        SoundManager.PlayMusic(clip, true, MusicFadeSeconds, MusicFadeSeconds, BlendType.Crossfade, null);
    }

    public static void StopMusic(float fadeOut)
    {
        if (UsedMusic is null)
        {
            return;
        }

        UsedMusic = null;
        SoundManager.StopMusic(fadeOut);
    }

    public static void PositiveClick() => PlaySound(Sounds.Click.PositiveClick);

    public static void NegativeClick() => PlaySound(Sounds.Click.NegativeClick);

    public static void SelectClick() => PlaySound(Sounds.Click.SelectClick);

    public static void GameClick(float pitch) => PlaySound(Sounds.Click.GameClick, SoundVolume, pitch);

    public static void Donate() => PlaySound(Sounds.SFX.Donate);

    public static void Win() => PlaySound(Sounds.SFX.Win);

    public static void Loose() => PlaySound(Sounds.SFX.Loose);

    public static void Task() => PlaySound(Sounds.SFX.Task);

    public static void StarShow() => PlaySound(Sounds.SFX.StarShow);

    public static void BonusShow() => PlaySound(Sounds.SFX.BonusShow);

    public static void GameButtonShow() => PlaySound(Sounds.SFX.GameButtonShow);

    public static void Timer() => PlaySound(Sounds.SFX.Timer);

    public static void MenuMusic() => PlayMusic(Sounds.Music.MenuMusic);

    public static void GameMusic() => PlayMusic(Sounds.Music.GameMusic);

    private static void PlaySound(AudioClip? clip) => PlaySound(clip, SoundVolume, SoundPitch);

    /// <summary>The music request belongs to the running world, so a new world starts without one.</summary>
    private sealed class MusicRequest
    {
        public AudioClip? Clip { get; set; }
    }
}
