namespace Engine.Rendering;

public enum ShaderKind
{
    /// <summary>Texture times vertex colour times the material colour, alpha blended.</summary>
    UnlitTextured,

    /// <summary>Writes depth only, so what is drawn after it is hidden where it stands.</summary>
    DepthMask,
}
