using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Packs glyphs into one texture, shelf by shelf from the bottom-left, in the order they come, so
/// the same glyphs in the same order always give the same texture. Pixels are white, with the
/// glyph's coverage in alpha, so vertex colours tint the text.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int InitialSize = 256;
    public const int LargestSize = 2048;

    // One empty pixel between glyphs keeps bilinear sampling from bleeding a neighbour in.
    private const int Padding = 1;
    private static readonly Color32 Empty = new(255, 255, 255, 0);

    private int cursorX;
    private int cursorY;
    private int shelfHeight;

    public GlyphAtlas(string name)
    {
        Texture = new Texture2D(InitialSize, InitialSize, name);
        Clear();
    }

    public Texture2D Texture { get; }

    public bool CanGrow => Texture.Width < LargestSize || Texture.Height < LargestSize;

    /// <summary>Doubles the shorter side and empties the texture; every glyph must be placed again.</summary>
    public void Grow()
    {
        if (Texture.Width <= Texture.Height)
        {
            Texture.Resize(Math.Min(LargestSize, Texture.Width * 2), Texture.Height);
        }
        else
        {
            Texture.Resize(Texture.Width, Math.Min(LargestSize, Texture.Height * 2));
        }

        Clear();
    }

    /// <summary>Empties the texture at its current size.</summary>
    public void Clear()
    {
        Texture.Fill(Empty);
        cursorX = Padding;
        cursorY = Padding;
        shelfHeight = 0;
    }

    /// <summary>Finds room for the glyph, copies its pixels in and gives it its record; false when the texture is full.</summary>
    public bool TryPlace(GlyphSlot slot)
    {
        var image = slot.Image;
        if (image.IsEmpty)
        {
            slot.Info = Record(slot, 0, 0);
            return true;
        }

        if (cursorX + image.Width + Padding > Texture.Width)
        {
            cursorX = Padding;
            cursorY += shelfHeight + Padding;
            shelfHeight = 0;
        }

        if (cursorX + image.Width + Padding > Texture.Width || cursorY + image.Height + Padding > Texture.Height)
        {
            return false;
        }

        Copy(image, cursorX, cursorY);
        slot.Info = Record(slot, cursorX, cursorY);
        cursorX += image.Width + Padding;
        shelfHeight = Math.Max(shelfHeight, image.Height);
        return true;
    }

    private void Copy(GlyphImage image, int left, int bottom)
    {
        var pixels = Texture.Pixels;
        for (var row = 0; row < image.Height; row++)
        {
            // Texture rows count from the bottom, coverage rows from the top.
            var target = ((bottom + image.Height - 1 - row) * Texture.Width) + left;
            var source = row * image.Width;
            for (var x = 0; x < image.Width; x++)
            {
                pixels[target + x] = Empty with { A = image.Coverage[source + x] };
            }
        }
    }

    private CharacterInfo Record(GlyphSlot slot, int left, int bottom)
    {
        var image = slot.Image;
        var (width, height) = ((float)Texture.Width, (float)Texture.Height);
        var (u0, v0) = image.IsEmpty ? (0f, 0f) : (left / width, bottom / height);
        var (u1, v1) = image.IsEmpty ? (0f, 0f) : ((left + image.Width) / width, (bottom + image.Height) / height);
        return new CharacterInfo(
            slot.Key.Character,
            slot.Key.Size,
            slot.Key.Style,
            image.Advance,
            image.MinX,
            image.MinX + image.Width,
            image.MaxY - image.Height,
            image.MaxY,
            new Vector2(u0, v1),
            new Vector2(u1, v1),
            new Vector2(u1, v0),
            new Vector2(u0, v0));
    }
}
