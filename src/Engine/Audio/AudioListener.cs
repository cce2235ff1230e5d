namespace Engine.Audio;

/// <summary>The ears of the game: one volume over every source, and a pause that holds all sound in place.</summary>
public static class AudioListener
{
    /// <summary>From 0 (silent) to 1 (full); values outside are clamped.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.Volume;
        set => AudioSystem.Current.SetVolume(value);
    }

    /// <summary>While true no source advances and nothing is heard.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.SetPaused(value);
    }
}
