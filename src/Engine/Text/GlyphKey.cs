namespace Engine.Text;

/// <summary>One glyph of a font: a character at a pixel size in a style.</summary>
internal readonly record struct GlyphKey(char Character, int Size, FontStyle Style);
