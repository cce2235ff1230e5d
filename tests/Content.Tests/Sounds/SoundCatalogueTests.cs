/*
 * Checks that the sound tables, the SoundsNames enum and the loaded clips agree, and that clips
 * have a plausible length and level. xUnit builds a new instance for each test case, so each one
 * starts its own host, registers the content, initialises SoundResources and disposes the host at
 * the end.
 */
using System.Reflection;
using Content.Sounds;
using Engine.Audio;
using Engine.Hosting;
using Orvane;

namespace Content.Tests.Sounds;

public sealed class SoundCatalogueTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SoundCatalogueTests()
    {
        SoundContent.Register();
        SoundResources.Init();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EverySoundTheGameNamesIsAClipOfTheCatalogue()
    {
        // Reflection finds the public nested tables, so a newly added table is checked without
        // editing this test.
        var properties = typeof(global::Sounds).GetNestedTypes()
            .SelectMany(table => table.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .ToArray();

        foreach (var property in properties)
        {
            var clip = Assert.IsType<AudioClip>(property.GetValue(null));
            Assert.Equal(property.Name, clip.Name);
        }

        // Sorting both sides ignores declaration order; a name missing from either side, or
        // present in two tables, still fails.
        Assert.Equal(Enum.GetNames<SoundsNames>().Order(), properties.Select(property => property.Name).Order());
        Assert.DoesNotContain(host.LogMessages, message => message.StartsWith("[Sounds]", StringComparison.Ordinal));
    }

    /// <summary>Shortest and longest sensible clip of each group, in seconds: clicks are blips, music loops last a while.</summary>
    [Theory]
    [InlineData("Click", 0.02f, 0.3f)]
    [InlineData("SFX", 0.03f, 2f)]
    [InlineData("Music", 8f, 60f)]
    public void EachClipIsAudibleAndAsLongAsItsGroupWants(string group, float shortest, float longest)
    {
        var clips = SoundResources.Instance.SoundsList.Where(entry => entry.Group.Name == group).Select(entry => entry.Clip).ToArray();
        // A misspelt group would otherwise pass, since the loop would run zero times.
        Assert.NotEmpty(clips);
        foreach (var clip in clips)
        {
            Assert.InRange(clip.Length, shortest, longest);
            var samples = new float[clip.Samples * clip.Channels];
            clip.Read(samples, 0);
            Assert.True(samples.All(sample => float.IsFinite(sample) && MathF.Abs(sample) <= 1f), $"{clip.Name} has a sample out of range");
            Assert.True(samples.Max(MathF.Abs) > 0.05f, $"{clip.Name} is all but silent");
        }
    }
}
