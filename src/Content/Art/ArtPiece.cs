using System.Numerics;

namespace Content.Art;

/// <summary>
/// One picture of an atlas: a white shape (tinted when drawn) of a size in pixels of the normal
/// atlas. <paramref name="Rounding"/> is the corner radius of rounded rectangles and the stroke
/// width of rings and icons, in the same pixels; <paramref name="Softness"/> blurs the edge over
/// that many pixels (for shadows); <paramref name="Border"/> are the slice borders.
/// <paramref name="Inset"/> shrinks the shape inside its box by that many pixels on every side, so
/// a soft edge fades out before the box ends; <paramref name="Fill"/> is the painted colour (white
/// unless the piece is drawn with a white tint, as shadows are); <paramref name="ShapeOffset"/> moves
/// the shape off the box's centre, in pixels (a drop shadow falls down and to the right).
/// </summary>
public sealed record ArtPiece(string Name, ShapeKind Kind, int Width, int Height, float Rounding = 0f, float Softness = 0f, Vector4 Border = default, float Inset = 0f, Color32? Fill = null, Vector2 ShapeOffset = default);
