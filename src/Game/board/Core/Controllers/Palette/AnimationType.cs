namespace Core.Controllers.Palette;

/// <summary>The palette button's animations.</summary>
public enum AnimationType
{
    Init = 0,
    On = 1,
    Off = 2,
    TakeOff = 3,
    Appear = 4,
    Press = 5,
}
