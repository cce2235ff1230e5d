/*
 * Checks the sprite outlines from both sides: they must be wide enough to hold each visible texel,
 * and the drawn mesh must cover just the outline's area. The atlases are painted afresh in each
 * test. Inside, Area and MeshArea do the geometry, on outlines whose points are fractions of the
 * sprite's rectangle.
 */
using System.Numerics;
using Content.Art;
using Engine;
using Engine.Hosting;
using Engine.Sprites;

namespace Content.Tests.Art;

/// <summary>The outlines that let hexagon, diamond and circle sprites be drawn as polygons instead of their whole rectangles.</summary>
public sealed class SpriteOutlineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTexelAPieceShowsLiesInsideItsOutline(bool doubleSize)
    {
        var collection = ShapeAtlas.Paint();
        var atlas = doubleSize ? collection.DoubleAtlas! : collection.NormalAtlas;
        var outlined = 0;
        for (var r = 0; r < atlas.Regions.Count; r++)
        {
            // The outline is read from the normal atlas even when the double one is tested: being
            // in fractions, it serves both sizes, and the regions share their index.
            if (collection.NormalAtlas.Regions[r].Outline is not { } outline)
            {
                continue;
            }

            outlined++;
            var rect = atlas.Regions[r].Rect;
            for (var y = 0; y < (int)rect.Height; y++)
            {
                for (var x = 0; x < (int)rect.Width; x++)
                {
                    if (atlas.Texture.GetPixel((int)rect.X + x, (int)rect.Y + y).A == 0)
                    {
                        continue;
                    }

                    // The texel's whole square, not only its centre: filtering reads it from there.
                    foreach (var corner in new[] { new Vector2(x, y), new Vector2(x + 1, y), new Vector2(x, y + 1), new Vector2(x + 1, y + 1) })
                    {
                        // Dividing by the size turns texels into fractions: in a 64 by 64 region,
                        // corner (16, 32) becomes (0.25, 0.5).
                        Assert.True(Inside(outline, corner / rect.Size), $"{atlas.Regions[r].Name}: a texel at ({x}, {y}) lies outside the outline.");
                    }
                }
            }
        }

        // Pieces without an outline are skipped above, so without this count the test could pass
        // having checked nothing.
        Assert.True(outlined >= 4, $"Only {outlined} pieces have an outline.");
    }

    [Fact]
    public void AnOutlinedSpriteIsDrawnAsItsPolygonAndARectangularOneAsItsRectangle()
    {
        var collection = ShapeAtlas.Paint();
        foreach (var (name, outlined) in new[] { ("back_hex", true), ("round_inactive", true), ("sq_inactive", false) })
        {
            var sprite = new GameObject(name).AddComponent<SimpleSprite>();
            sprite.SetSprite(collection, name);
            var mesh = sprite.GetMesh()!;
            var size = collection.GetSprite(name)!.Size;
            // The outline's area is a share of the rectangle, so it is scaled by width and height;
            // a sprite without one fills the rectangle.
            var expected = !outlined ? size.X * size.Y : Area(collection.GetSprite(name)!.Outline!) * size.X * size.Y;

            Assert.Equal(expected, MeshArea(mesh), 4);
            Assert.True(!outlined || expected < 0.95f * size.X * size.Y, $"{name} is drawn no smaller than its rectangle.");
        }
    }

    /// <summary>
    /// Holds for convex outlines in clockwise order, y up: a point is outside once it lies left of
    /// an edge. For the edge (0, 0) to (0, 1), the point (0.5, 0.5) gives -0.5 and passes, while
    /// (-0.1, 0.5) gives 0.1 and fails. The small tolerance keeps points on an edge inside.
    /// </summary>
    private static bool Inside(IReadOnlyList<Vector2> clockwise, Vector2 point)
    {
        for (var k = 0; k < clockwise.Count; k++)
        {
            var a = clockwise[k];
            var b = clockwise[(k + 1) % clockwise.Count];
            var cross = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
            if (cross > 1e-6f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Shoelace sum, with the sign dropped so that the direction of the points does not matter. The
    /// unit square sums to 2 or -2 and gives 1.
    /// </summary>
    private static float Area(IReadOnlyList<Vector2> polygon)
    {
        var twice = 0f;
        for (var k = 0; k < polygon.Count; k++)
        {
            var a = polygon[k];
            var b = polygon[(k + 1) % polygon.Count];
            twice += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(twice) / 2f;
    }

    /// <summary>
    /// Adds up the triangles without their sign. Overlapping triangles count twice, so a match with
    /// the expected area also speaks against overlap.
    /// </summary>
    private static float MeshArea(Engine.Rendering.Mesh mesh)
    {
        var area = 0f;
        var triangles = mesh.Triangles;
        var vertices = mesh.Vertices;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
        }

        return area;
    }
}
