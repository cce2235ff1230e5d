/// <summary>The three groups of the sound catalogue.</summary>
public enum SoundGroups
{
    Music = 0,
    Click = 1,
    SFX = 2,
}
