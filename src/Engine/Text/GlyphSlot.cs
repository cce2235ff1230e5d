namespace Engine.Text;

/// <summary>A glyph held by the atlas: its coverage, where the atlas put it, and the record answered for it.</summary>
internal sealed class GlyphSlot
{
    public GlyphSlot(GlyphKey key, GlyphImage image)
    {
        Key = key;
        Image = image;
    }

    public GlyphKey Key { get; }

    public GlyphImage Image { get; }

    public CharacterInfo Info { get; set; }
}
