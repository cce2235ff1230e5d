using System.Numerics;
using Engine.Sprites;

namespace Content.Art;

/// <summary>
/// One atlas texture of art pieces at one resolution, painted off the frame thread; the sprite
/// atlas over it is made afterwards, on the thread that asked for it.
/// </summary>
internal sealed class PaintedAtlas
{
    private readonly IReadOnlyList<ArtPiece> pieces;
    private readonly Vector2[] places;
    private readonly int factor;
    private readonly Texture2D texture;
    private readonly SpriteRegion[] regions;

    public PaintedAtlas(string name, IReadOnlyList<ArtPiece> pieces, Vector2[] places, int width, int height, int factor)
    {
        this.pieces = pieces;
        this.places = places;
        this.factor = factor;
        texture = new Texture2D(width * factor, height * factor, factor == 1 ? name : $"{name}@2x");
        regions = new SpriteRegion[pieces.Count];
    }

    /// <summary>
    /// Paints every piece, each on its own core: pieces lie apart in the texture, and painting
    /// every texel of the game's art is a good part of its start.
    /// </summary>
    public void Paint()
    {
        // Clear texels are white, so filtering at a shape's rim or a piece's border fades its tint
        // out instead of darkening it.
        Array.Fill(texture.Pixels, new Color32(255, 255, 255, 0));
        Parallel.For(0, pieces.Count, i =>
        {
            var piece = pieces[i];
            var origin = places[i] * factor;
            AtlasPainter.PaintPiece(texture, piece, (int)origin.X, (int)origin.Y, factor);
            regions[i] = new SpriteRegion(piece.Name, new Rect(origin.X, origin.Y, piece.Width * factor, piece.Height * factor), new Vector2(0.5f, 0.5f), piece.Border * factor);
        });
    }

    public SpriteAtlas ToAtlas(float pixelsPerUnit)
    {
        texture.Apply();
        return new SpriteAtlas(texture, regions, pixelsPerUnit * factor);
    }
}
