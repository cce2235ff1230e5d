using Engine.Audio;
using Orvane;

namespace Content.Sounds;

/// <summary>
/// The sound catalogue "Sounds": every clip the game names, synthesised when the catalogue is first
/// loaded — short clicks, coins, win and loss jingles, the timer tick, and a loop each for the menu
/// and the game.
/// </summary>
public static class SoundContent
{
    private static readonly (SoundsNames Name, SoundGroups Group, Func<float[]> Make)[] Clips =
    {
        (SoundsNames.GameMusic, SoundGroups.Music, Music.Game),
        (SoundsNames.MenuMusic, SoundGroups.Music, Music.Menu),
        (SoundsNames.PositiveClick, SoundGroups.Click, () => new Synth(0.09f).Tone(0f, 0.09f, 1100f, 0.5f, 30f, 1500f, 1f, 0.3f).Noise(0f, 0.006f, 0.15f).Finish()),
        (SoundsNames.NegativeClick, SoundGroups.Click, () => new Synth(0.14f).Tone(0f, 0.14f, 330f, 0.5f, 18f, 240f, 1f, 0.5f, 0.3f).Finish()),
        (SoundsNames.GameClick, SoundGroups.Click, () => new Synth(0.08f).Tone(0f, 0.08f, 700f, 0.55f, 40f, 520f, 1f, 0.2f).Finish()),
        (SoundsNames.SelectClick, SoundGroups.Click, () => new Synth(0.1f).Tone(0f, 0.04f, 1000f, 0.4f, 40f).Tone(0.045f, 0.055f, 1500f, 0.4f, 40f).Finish()),
        (SoundsNames.Win, SoundGroups.SFX, () => Arpeggio(new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.12f, 0.6f)),
        (SoundsNames.Loose, SoundGroups.SFX, () => Arpeggio(new[] { 392f, 369.99f, 349.23f, 311.13f }, 0.2f, 0.7f)),
        (SoundsNames.Task, SoundGroups.SFX, () => new Synth(0.5f).Tone(0f, 0.3f, 1318.5f, 0.35f, 8f, 0f, 1f, 0.2f).Tone(0.12f, 0.38f, 1568f, 0.35f, 7f, 0f, 1f, 0.2f).Finish()),
        (SoundsNames.Timer, SoundGroups.SFX, () => new Synth(0.05f).Tone(0f, 0.05f, 2000f, 0.35f, 70f).Noise(0f, 0.01f, 0.3f).Finish()),
        (SoundsNames.Donate, SoundGroups.SFX, Coins),
        (SoundsNames.StarShow, SoundGroups.SFX, () => new Synth(0.45f).Tone(0f, 0.45f, 900f, 0.35f, 7f, 2200f, 1f, 0f, 0.25f).Tone(0.08f, 0.3f, 2637f, 0.15f, 12f).Finish()),
        (SoundsNames.BonusShow, SoundGroups.SFX, () => Arpeggio(new[] { 587.33f, 783.99f, 987.77f }, 0.1f, 0.5f)),
        (SoundsNames.GameButtonShow, SoundGroups.SFX, () => new Synth(0.15f).Tone(0f, 0.15f, 400f, 0.3f, 15f, 800f, 1f, 0.3f).Finish()),
        (SoundsNames.UIOpen, SoundGroups.SFX, () => new Synth(0.2f).Tone(0f, 0.2f, 500f, 0.3f, 10f, 1000f, 1f, 0.25f).Finish()),
        (SoundsNames.UIClose, SoundGroups.SFX, () => new Synth(0.2f).Tone(0f, 0.2f, 1000f, 0.3f, 10f, 500f, 1f, 0.25f).Finish()),
    };

    /// <summary>
    /// Registers the catalogue; its clips are synthesised on other cores once the window is open,
    /// each clip on its own and the two music loops first (they alone take longer than every other
    /// clip together). Nothing plays before the menu, and a clip played sooner waits for its own.
    /// </summary>
    public static void Register()
    {
        var clips = Clips.Select(clip => MadeAhead.Hold("Sounds/" + clip.Name, clip.Make)).ToArray();
        Resources.Registry.Register(SoundResources.ResourcePath, () => Build(clips));
    }

    // Each clip waits for its own samples only when it is first played.
    private static SoundResources Build(Func<float[]>[] samples)
    {
        var catalogue = new SoundResources();
        var groups = Enum.GetValues<SoundGroups>().ToDictionary(group => group, group => new SoundGroup(group.ToString()));
        catalogue.Groups.AddRange(groups.Values);
        for (var i = 0; i < Clips.Length; i++)
        {
            var (name, group, _) = Clips[i];
            var clip = AudioClip.Create(name.ToString(), samples[i], 1, Synth.Frequency);
            catalogue.SoundsList.Add(new SoundClip(groups[group], clip));
        }

        return catalogue;
    }

    /// <summary>Notes one after another, each ringing on under the next.</summary>
    private static float[] Arpeggio(float[] notes, float step, float ring)
    {
        var synth = new Synth((step * (notes.Length - 1)) + ring);
        for (var i = 0; i < notes.Length; i++)
        {
            synth.Tone(i * step, ring, notes[i], 0.3f, 5f, 0f, 1f, 0.35f, 0.1f);
        }

        return synth.Finish();
    }

    /// <summary>Two bright pings with the out-of-tune partials of struck metal.</summary>
    private static float[] Coins()
    {
        var synth = new Synth(0.4f);
        foreach (var (start, hertz) in new[] { (0f, 1975.5f), (0.07f, 2637f) })
        {
            synth.Tone(start, 0.33f, hertz, 0.3f, 12f).Tone(start, 0.2f, hertz * 2.76f, 0.12f, 20f).Noise(start, 0.004f, 0.2f);
        }

        return synth.Finish();
    }
}
