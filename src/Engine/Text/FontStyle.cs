namespace Engine.Text;

/// <summary>The style a glyph is requested in. The values match the bits of the label's bold and italic tags.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
