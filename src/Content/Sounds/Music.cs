namespace Content.Sounds;

/// <summary>
/// The two music loops: a calm one for the menus and a livelier one for play. Each is a whole
/// number of bars whose notes all end inside the loop, so it repeats without a seam.
/// </summary>
internal static class Music
{
    // Chords as frequencies of their three notes; the bass plays the first an octave down.
    private static readonly float[][] MenuChords =
    {
        new[] { 261.63f, 329.63f, 392f },
        new[] { 220f, 261.63f, 329.63f },
        new[] { 174.61f, 220f, 261.63f },
        new[] { 196f, 246.94f, 293.66f },
    };

    private static readonly float[][] GameChords =
    {
        new[] { 293.66f, 369.99f, 440f },
        new[] { 246.94f, 293.66f, 369.99f },
        new[] { 196f, 246.94f, 293.66f },
        new[] { 220f, 277.18f, 329.63f },
    };

    public static float[] Menu() => Loop(MenuChords, beatSeconds: 0.6f, notesPerBeat: 1, melodyVolume: 0.1f);

    public static float[] Game() => Loop(GameChords, beatSeconds: 0.45f, notesPerBeat: 2, melodyVolume: 0.08f);

    /// <summary>Two passes over the chords, four beats each: a soft pad, a bass on every beat, and broken chords above.</summary>
    private static float[] Loop(float[][] chords, float beatSeconds, int notesPerBeat, float melodyVolume)
    {
        const int beatsPerChord = 4;
        var barSeconds = beatSeconds * beatsPerChord;
        var synth = new Synth(barSeconds * chords.Length * 2);
        for (var bar = 0; bar < chords.Length * 2; bar++)
        {
            var chord = chords[bar % chords.Length];
            var barStart = bar * barSeconds;
            foreach (var note in chord)
            {
                synth.Tone(barStart, barSeconds, note, 0.05f, 0.8f, 0f, 1f, 0.2f);
            }

            var noteSeconds = beatSeconds / notesPerBeat;
            for (var beat = 0; beat < beatsPerChord; beat++)
            {
                synth.Tone(barStart + (beat * beatSeconds), beatSeconds, chord[0] / 2f, 0.12f, 6f, 0f, 1f, 0.4f);
                for (var n = 0; n < notesPerBeat; n++)
                {
                    var index = ((beat * notesPerBeat) + n + bar) % chord.Length;
                    synth.Tone(barStart + (beat * beatSeconds) + (n * noteSeconds), noteSeconds, chord[index] * 2f, melodyVolume, 8f, 0f, 1f, 0.3f);
                }
            }
        }

        return synth.Finish();
    }
}
