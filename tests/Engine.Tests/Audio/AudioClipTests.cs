/*
 * Checks that a clip built from a sample function calls it only when samples are first needed, and
 * that an uneven sample count is refused then.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void SamplesMadeElsewhereAreAskedForOnceOnTheClipsFirstUse()
    {
        var asked = 0;
        var clip = AudioClip.Create("later", () =>
        {
            asked++;
            return new[] { 0.5f, -0.5f, 0.25f, 0f };
        }, 2, 8000);
        Assert.Equal(0, asked);

        var buffer = new float[6];
        clip.Read(buffer, 1);

        Assert.Equal(2, clip.Samples);
        // Reading starts at frame 1, which with two channels is sample 2.
        Assert.Equal([0.25f, 0f, 0f, 0f, 0f, 0f], buffer);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void SamplesMadeElsewhereThatDoNotSplitIntoFramesAreRefusedWhenUsed()
    {
        var clip = AudioClip.Create("odd", () => new float[3], 2, 8000);

        Assert.Throws<ArgumentException>(() => clip.Samples);
    }
}
