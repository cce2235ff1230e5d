namespace Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Clears colour and depth to the background colour.</summary>
    SolidColor,

    /// <summary>Clears depth only, drawing over the cameras before it.</summary>
    Depth,

    Nothing,
}
