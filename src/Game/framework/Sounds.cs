/*
 * Looks clips up by enum member: each property passes its SoundsNames value to Get, which asks
 * SoundResources for the clip of that name. Nothing is cached here, so a property gives null until
 * SoundResources.Init has indexed the catalogue, and also when no clip has that name.
 */
using Engine.Audio;
using Orvane;

/// <summary>The game's sounds by name, as clips of the sound catalogue.</summary>
public static class Sounds
{
    /// <summary>
    /// The member's own text is the key and is compared ordinally, so renaming a member without its
    /// clip, even in letter case, makes the lookup return null.
    /// </summary>
    private static AudioClip? Get(SoundsNames name) => SoundResources.Get(name.ToString());

    public static class Click
    {
        public static AudioClip? PositiveClick => Get(SoundsNames.PositiveClick);

        public static AudioClip? NegativeClick => Get(SoundsNames.NegativeClick);

        public static AudioClip? GameClick => Get(SoundsNames.GameClick);

        public static AudioClip? SelectClick => Get(SoundsNames.SelectClick);
    }

    public static class Music
    {
        public static AudioClip? GameMusic => Get(SoundsNames.GameMusic);

        public static AudioClip? MenuMusic => Get(SoundsNames.MenuMusic);
    }

    public static class SFX
    {
        public static AudioClip? Win => Get(SoundsNames.Win);

        public static AudioClip? Loose => Get(SoundsNames.Loose);

        public static AudioClip? Task => Get(SoundsNames.Task);

        public static AudioClip? Timer => Get(SoundsNames.Timer);

        public static AudioClip? Donate => Get(SoundsNames.Donate);

        public static AudioClip? StarShow => Get(SoundsNames.StarShow);

        public static AudioClip? BonusShow => Get(SoundsNames.BonusShow);

        public static AudioClip? GameButtonShow => Get(SoundsNames.GameButtonShow);

        public static AudioClip? UIOpen => Get(SoundsNames.UIOpen);

        public static AudioClip? UIClose => Get(SoundsNames.UIClose);
    }
}
