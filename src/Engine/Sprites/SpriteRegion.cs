using System.Numerics;

namespace Engine.Sprites;

/// <summary>
/// One named picture of an atlas: its rectangle in pixels from the texture's bottom left, its pivot
/// as a fraction of the rectangle ((0.5, 0.5) is the centre), and its slice borders in pixels
/// (X left, Y bottom, Z right, W top; zero for a picture that is never sliced).
/// </summary>
public readonly record struct SpriteRegion(string Name, Rect Rect, Vector2 Pivot, Vector4 Border = default);
