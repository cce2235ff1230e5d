using System.Text.Unicode;

namespace Engine.Text;

/// <summary>
/// One link of a font's chain of faces: a face, its bold face when there is one, and the characters
/// for which it goes before the links ahead of it (a script whose letters should all share one design).
/// </summary>
internal sealed class FaceFamily
{
    private readonly FontFace? bold;
    private readonly UnicodeRange[] preferredFor;

    public FaceFamily(FontFace regular, FontFace? bold, UnicodeRange[] preferredFor)
    {
        Regular = regular;
        this.bold = bold;
        this.preferredFor = preferredFor;
    }

    public FontFace Regular { get; }

    public bool Has(char character) => Regular.GlyphIndex(character) != 0;

    public bool IsPreferredFor(char character)
    {
        foreach (var range in preferredFor)
        {
            if (character >= range.FirstCodePoint && character < range.FirstCodePoint + range.Length)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The same faces, preferred for <paramref name="ranges"/> as well.</summary>
    public FaceFamily PreferredFor(UnicodeRange[] ranges) => new(Regular, bold, [.. preferredFor, .. ranges]);

    /// <summary>The glyph at <paramref name="size"/> pixels per em; a bold the bold face lacks is made by thickening.</summary>
    public GlyphImage Render(char character, int size, bool wantsBold)
    {
        var boldGlyph = wantsBold ? bold?.GlyphIndex(character) ?? 0 : 0;
        if (boldGlyph != 0)
        {
            return bold!.Render(boldGlyph, size);
        }

        var image = Regular.Render(Regular.GlyphIndex(character), size);
        return wantsBold ? image.Emboldened(EmboldenStrength(size)) : image;
    }

    // Thickening of a synthesised bold, about the difference between a regular and a bold stem.
    private static int EmboldenStrength(int size) => Math.Max(1, (int)MathF.Round(size * 0.04f));
}
