namespace Engine.Text;

/// <summary>The vertical measures of a face at one pixel size, in pixels.</summary>
/// <param name="Ascent">Height of the face's tallest letters above the baseline.</param>
/// <param name="Descent">Depth of its descenders below the baseline, as a negative number.</param>
/// <param name="LineHeight">Distance from one baseline to the next.</param>
public readonly record struct LineMetrics(float Ascent, float Descent, float LineHeight);
