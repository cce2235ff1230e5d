namespace Engine.Sprites;

/// <summary>How a sprite camera's resolution override scales the native resolution to the screen.</summary>
public enum SpriteCameraAutoScale
{
    /// <summary>The override's own scale, whatever the screen.</summary>
    None,

    FitWidth,

    FitHeight,

    /// <summary>The whole native rectangle stays visible.</summary>
    FitVisible,
}
