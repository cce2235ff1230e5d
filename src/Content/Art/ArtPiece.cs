using System.Numerics;

namespace Content.Art;

/// <summary>
/// One picture of an atlas: a white shape (tinted when drawn) of a size in pixels of the normal
/// atlas. <paramref name="Rounding"/> is the corner radius of rounded rectangles and the stroke
/// width of rings and icons, in the same pixels; <paramref name="Softness"/> blurs the edge over
/// that many pixels (for shadows); <paramref name="Border"/> are the slice borders.
/// </summary>
public sealed record ArtPiece(string Name, ShapeKind Kind, int Width, int Height, float Rounding = 0f, float Softness = 0f, Vector4 Border = default);
