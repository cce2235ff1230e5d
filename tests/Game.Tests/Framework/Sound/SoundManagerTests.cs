/*
 * Runs SoundManager against a headless host with fixed 0.1 second frames and checks which players
 * are in use, and the volume and state of the two music sources. Sounds go through a pool of
 * players, while music alternates between two sources that fade against each other. Waits are
 * chosen against clip lengths and fade times, with a frame or more to spare, so changing the frame
 * length or a clip means rechecking them.
 */
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Orvane;
using Storage;
using Xunit;

namespace Game.Tests.Framework.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.1f);
    /// <summary>
    /// The half-second beep ends within the waits of the sound tests, while the five-second clips
    /// outlast the longest music wait of 2.1 seconds.
    /// </summary>
    private readonly AudioClip beep = Clip("Beep", 0.5f);
    private readonly AudioClip first = Clip("First", 5f);
    private readonly AudioClip second = Clip("Second", 5f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void SameClipInOneFrameSharesOnePlayerWhichIsFreedWhenTheClipEnds()
    {
        var one = SoundManager.PlaySound(beep, false, null)!;
        var two = SoundManager.PlaySound(beep, false, null);
        Assert.Same(one, two);
        Assert.Equal(2, one.UsedCount);

        host.Step();
        var later = SoundManager.PlaySound(beep, false, null);
        Assert.NotSame(one, later);

        // The later player starts at 0.1 s and ends near 0.6 s. This wait reaches 0.8 s, past the
        // end of both.
        host.RunFor(0.7f);
        Assert.Empty(SoundManager.SoundsAudio);
        // A finished player leaves the sounds in use but stays in the pool.
        Assert.Contains(one, SoundManager.Audios);
    }

    [Fact]
    public void LoopingSoundStaysInUseUntilStopped()
    {
        var audio = SoundManager.PlaySound(beep, true, null)!;
        host.RunFor(2f);
        Assert.Contains(audio, SoundManager.SoundsAudio);
        SoundManager.StopAllSounds();
        Assert.Empty(SoundManager.SoundsAudio);
    }

    // Fades ease out-quad, so half of a fade's time covers three quarters of its way.
    [Theory]
    [InlineData(BlendType.Crossfade, 0.25f, 0.75f)]
    [InlineData(BlendType.Fade, 0.25f, 0f)]
    public void ChangeOfMusicBlendsTheTwoSources(BlendType blend, float oldHalfway, float newHalfway)
    {
        // With zero fade times the first clip plays on source 0 at once, so the next change goes
        // to source 1.
        SoundManager.PlayMusic(first, true, 0f, 0f, BlendType.Crossfade, null);
        var (oldSource, newSource) = (SoundManager.MusicAudioSources[0], SoundManager.MusicAudioSources[1]);
        Assert.True(oldSource.IsPlaying);

        SoundManager.PlayMusic(second, true, 1f, 1f, blend, null);
        host.RunFor(0.5f);
        // Halfway through a one-second fade, 1 - 0.5 * 0.5 = 0.75 of the way is covered, leaving
        // the old source at 0.25. The tolerance absorbs a frame of offset: one frame early gives
        // 0.36.
        Assert.Equal(oldHalfway, oldSource.Volume, 0.15f);
        Assert.Equal(newHalfway, newSource.Volume, 0.15f);

        // Fade lowers the old clip and only then raises the new one, two seconds in all, against
        // one for Crossfade. The totals waited are 2.1 and 1.1 seconds.
        host.RunFor(blend == BlendType.Fade ? 1.6f : 0.6f);
        Assert.False(oldSource.IsPlaying);
        Assert.True(newSource.IsPlaying);
        Assert.Equal(1f, newSource.Volume, 0.01f);
        Assert.Same(second, newSource.Clip);
    }

    [Fact]
    public void MusicThatIsAlreadyPlayingIsNotRestarted()
    {
        SoundManager.PlayMusic(first, true, 0f, 0f, BlendType.Crossfade, null);
        SoundManager.PlayMusic(first, true, 0f, 0f, BlendType.Crossfade, null);
        Assert.Contains("SoundManager: Audio clip First is already playing.", host.LogMessages);
        Assert.False(SoundManager.MusicAudioSources[1].IsPlaying);
    }

    [Fact]
    public void StopMusicFadesOutWithoutSilencingALaterClipOnThatSource()
    {
        SoundManager.PlayMusic(first, true, 0f, 0f, BlendType.Crossfade, null);
        SoundManager.StopMusic(1f);
        SoundManager.PlayMusic(second, true, 0f, 0f, BlendType.Crossfade, null);
        SoundManager.PlayMusic(first, true, 0f, 0f, BlendType.Crossfade, null);
        // Two instant changes have put the first clip back on source 0, where the one-second stop
        // began. Waiting past that second would expose a leftover fade that lowers or stops it.
        host.RunFor(1.5f);
        Assert.True(SoundManager.MusicAudioSources[0].IsPlaying);
        Assert.Equal(1f, SoundManager.MusicAudioSources[0].Volume);
    }

    [Fact]
    public void MutedGameSilencesSoundsWhateverTheirCallerAsks()
    {
        LocalStorage.Setting.Sound = true;
        SoundManager.SetSoundVolume(0f, 0f);
        GameSound.PlaySound(beep, 1f, 1.3f);
        var audio = Assert.Single(SoundManager.SoundsAudio);
        // The caller's volume of 1 is overruled by the muted level, while its pitch is kept.
        // Unmuting then reaches the sound already playing.
        Assert.Equal(0f, audio.AudioSource.Volume);
        Assert.Equal(1.3f, audio.AudioSource.Pitch);

        SoundManager.SetSoundVolume(1f, 0f);
        Assert.Equal(1f, audio.AudioSource.Volume);
    }

    [Fact]
    public void MutingDuringAFadeInKeepsTheMusicSilent()
    {
        SoundManager.PlayMusic(first, true, 1f, 0f, BlendType.Crossfade, null);
        host.Step();
        SoundManager.SetMusicVolume(0f, 0f);
        // Outlasts the one-second fade, which would end at full volume if it ignored the mute.
        host.RunFor(1.5f);
        Assert.Equal(0f, SoundManager.MusicAudioSources[0].Volume);
    }

    [Fact]
    public void PausedSoundEndsAfterItsRemainderWithoutItsCompletion()
    {
        var completions = 0;
        SoundManager.PauseAll();
        var audio = SoundManager.PlaySound(beep, false, () => completions++)!;
        host.RunFor(0.2f);
        SoundManager.PauseAll();
        // The pause lasts four times the clip's length, so only paused time being left out keeps
        // the player in use.
        host.RunFor(2f);
        Assert.Contains(audio, SoundManager.SoundsAudio);

        SoundManager.ResumeAll();
        // 0.3 of the 0.5 seconds remain after the 0.2 already played, so this wait covers them.
        host.RunFor(0.5f);
        Assert.DoesNotContain(audio, SoundManager.SoundsAudio);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// One channel at 1000 samples a second, so 0.5 seconds becomes 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);
}
