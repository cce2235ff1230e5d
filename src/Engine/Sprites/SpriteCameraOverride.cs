namespace Engine.Sprites;

/// <summary>A resolution override of a sprite camera: how native pixels map to screen pixels.</summary>
public sealed class SpriteCameraOverride
{
    public SpriteCameraAutoScale AutoScale { get; set; } = SpriteCameraAutoScale.FitVisible;

    /// <summary>Screen pixels per native pixel when <see cref="AutoScale"/> is None.</summary>
    public float Scale { get; set; } = 1f;
}
