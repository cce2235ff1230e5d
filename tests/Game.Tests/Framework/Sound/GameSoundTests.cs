/*
 * Checks that sounds and music obey the stored settings and that music changes over smoothly. The
 * constructor registers a catalogue with a silent clip for every sound name before
 * SoundResources.Init reads it. Tests set the switch first, then ask for a sound and look at the
 * audio sources the manager holds.
 */
using Engine.Audio;
using Engine.Hosting;
using Orvane;
using Storage;
using Xunit;

namespace Game.Tests.Framework.Sound;

public sealed class GameSoundTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.1f);

    public GameSoundTests()
    {
        var catalogue = new SoundResources();
        var group = new SoundGroup("All");
        foreach (var name in Enum.GetNames<SoundsNames>())
        {
            // 3000 samples at 1000 per second last 3 seconds, longer than the 1.6 seconds the
            // music test runs.
            catalogue.SoundsList.Add(new SoundClip(group, AudioClip.Create(name, new float[3000], 1, 1000)));
        }

        Engine.Resources.Registry.Register(SoundResources.ResourcePath, catalogue);
        SoundResources.Init();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void SoundPlaysOnlyWhileTheSwitchIsOn(bool on, int players)
    {
        LocalStorage.Setting.Sound = on;
        GameSound.PositiveClick();
        Assert.Equal(players, SoundManager.SoundsAudio.Count);
    }

    [Fact]
    public void MenuMusicAskedTwiceStartsOnceAndGameMusicCrossFades()
    {
        LocalStorage.Setting.Music = true;
        GameSound.MenuMusic();
        GameSound.MenuMusic();
        host.RunFor(0.5f);
        GameSound.GameMusic();
        host.RunFor(1.1f);

        // Game music sits at index 1, so the repeated menu request did not take a second source.
        Assert.Same(Sounds.Music.GameMusic, SoundManager.MusicAudioSources[1].Clip);
        Assert.False(SoundManager.MusicAudioSources[0].IsPlaying);
    }

    [Fact]
    public void MusicSwitchedOnLaterStartsOnTheNextRequest()
    {
        LocalStorage.Setting.Music = false;
        GameSound.MenuMusic();
        // Stopping when nothing has started is allowed and creates no source.
        GameSound.StopMusic(0f);
        Assert.Empty(SoundManager.MusicAudioSources);

        LocalStorage.Setting.Music = true;
        GameSound.MenuMusic();
        Assert.True(SoundManager.MusicAudioSources[0].IsPlaying);
    }
}
