namespace Orvane.UI;

/// <summary>A gradient that colours glyphs along the text; colour tags choose it by its name.</summary>
public sealed class GradientData
{
    public string Name = "Gradient";

    public Gradient Gradient = new();

    public GradientDirection Direction = GradientDirection.Horizontal;

    public bool SmoothGradient = true;

    /// <summary>How much of the gradient one character size covers.</summary>
    public float GradientSpread = 0.1f;

    /// <summary>Added to the gradient parameter; moving it scrolls the colours.</summary>
    public float ScrollSpeed;

    public enum GradientDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public float FirstAlpha => Gradient.AlphaKeys[0].Alpha;

    public float LastAlpha => Gradient.AlphaKeys[^1].Alpha;
}
