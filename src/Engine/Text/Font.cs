using System.Text.Unicode;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A dynamic font: one face (with an optional bold face), and the fallback faces that
/// <see cref="WithFallback"/> gave it, whose glyphs are rasterised on request, at any pixel size and
/// style, into one growing atlas texture. Ask for the characters of a text
/// with <see cref="RequestCharacters"/>, then for each glyph's record with
/// <see cref="GetCharacterInfo"/>. When the atlas has to be laid out again, every earlier record
/// is stale: <see cref="TextureRebuilt"/> tells whoever drew with it to ask again.
/// </summary>
public sealed class Font
{
    /// <summary>The largest pixel size a glyph can be requested at.</summary>
    public const int MaxSize = 512;

    // Slant of a synthesised italic: pixels to the right per pixel above the baseline.
    private const float ItalicSlant = 0.2f;

    // In order of preference; the first draws every character it has, and gives the line metrics.
    private readonly FaceFamily[] families;
    private readonly GlyphAtlas atlas;
    private readonly Dictionary<GlyphKey, GlyphSlot> slots = new();
    private readonly List<GlyphSlot> placementOrder = new();

    private Font(string name, FaceFamily[] families)
    {
        Name = name;
        this.families = families;
        atlas = new GlyphAtlas(name + " Atlas");
        Material = new Material(Shader.UnlitTextured, atlas.Texture, name);
    }

    private Font(string name, FontFace regular, FontFace? bold)
        : this(name, [new FaceFamily(regular, bold, [])])
    {
    }

    /// <summary>Raised with the font whenever any font's atlas was laid out again.</summary>
    public static event Action<Font>? TextureRebuilt;

    /// <summary>Raised whenever this font's atlas was laid out again.</summary>
    public event Action? AtlasRebuilt;

    public string Name { get; }

    /// <summary>The atlas: white pixels with glyph coverage in alpha. The same texture object for the font's life.</summary>
    public Texture2D Texture => atlas.Texture;

    /// <summary>An unlit, vertex-coloured material that draws with the atlas.</summary>
    public Material Material { get; }

    /// <summary>Reads a font file (TrueType, OpenType, or face <paramref name="faceIndex"/> of a collection).</summary>
    /// <param name="path">The face's file.</param>
    /// <param name="name">The font's name.</param>
    /// <param name="boldPath">A bold face for bold requests; without one, bold is made by thickening the face.</param>
    /// <param name="faceIndex">The face inside a collection file; 0 for a single-face file.</param>
    /// <exception cref="InvalidDataException">A file is not a font that can be read.</exception>
    public static Font FromFile(string path, string name, string? boldPath = null, int faceIndex = 0) =>
        FromFiles(FontFile.Read(path), name, boldPath is null ? null : FontFile.Read(boldPath), faceIndex);

    /// <summary>Reads a font from the bytes of its file; see <see cref="FromFile"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font that can be read.</exception>
    public static Font FromBytes(byte[] data, string name, byte[]? boldData = null, int faceIndex = 0) =>
        FromFiles(FontFile.Copy(data, name), name, boldData is null ? null : FontFile.Copy(boldData, name + " bold"), faceIndex);

    /// <summary>A font over files already read, which it shares rather than copies; see <see cref="FromFile"/>.</summary>
    /// <exception cref="InvalidDataException">A file is not a font that can be read.</exception>
    public static Font FromFiles(FontFile regular, string name, FontFile? bold = null, int faceIndex = 0) =>
        new(name, new FontFace(regular, faceIndex), bold is null ? null : new FontFace(bold, 0));

    /// <summary>Whether one of the faces draws this character; a text can fall back to another font for those none does.</summary>
    public bool HasCharacter(char character) => FamilyFor(character) is not null;

    /// <summary>
    /// A new font of the same name, with an atlas of its own, that takes every character this font's
    /// faces lack from <paramref name="fallback"/>'s faces (and their bold faces), at the same pixel
    /// size per em. Characters in <paramref name="preferredFor"/> come from the fallback even where
    /// this font has them, so a script the fallback covers whole is drawn in one design. Line
    /// metrics stay this font's.
    /// </summary>
    public Font WithFallback(Font fallback, params UnicodeRange[] preferredFor) =>
        new(Name, [.. families, .. fallback.families.Select(family => family.PreferredFor(preferredFor))]);

    /// <summary>
    /// Puts the characters into the atlas at <paramref name="size"/> pixels per em in
    /// <paramref name="style"/>. Characters already there cost a lookup each; characters the face
    /// lacks, and sizes outside 1 to <see cref="MaxSize"/>, are skipped. When the atlas has to grow
    /// or be laid out again, <see cref="TextureRebuilt"/> and <see cref="AtlasRebuilt"/> are raised
    /// once, after every character is in.
    /// </summary>
    public void RequestCharacters(string characters, int size, FontStyle style = FontStyle.Normal)
    {
        var added = false;
        var rebuilt = false;
        foreach (var character in characters)
        {
            var key = new GlyphKey(character, size, style);
            if (slots.ContainsKey(key))
            {
                continue;
            }

            var image = Render(key);
            if (image is null)
            {
                continue;
            }

            var slot = new GlyphSlot(key, image);
            slots.Add(key, slot);
            placementOrder.Add(slot);
            added = true;
            if (!atlas.TryPlace(slot))
            {
                LayOutAgain(characters, size, style);
                rebuilt = true;
            }
        }

        if (added)
        {
            atlas.Texture.Apply();
        }

        if (rebuilt)
        {
            AtlasRebuilt?.Invoke();
            TextureRebuilt?.Invoke(this);
        }
    }

    /// <summary>
    /// The record of a glyph put into the atlas by <see cref="RequestCharacters"/> at this size and
    /// style; false when it was not requested or the face lacks it.
    /// </summary>
    public bool GetCharacterInfo(char character, out CharacterInfo info, int size, FontStyle style = FontStyle.Normal)
    {
        if (slots.TryGetValue(new GlyphKey(character, size, style), out var slot))
        {
            info = slot.Info;
            return true;
        }

        info = default;
        return false;
    }

    /// <summary>Ascent, descent and line height of the face at <paramref name="size"/> pixels per em.</summary>
    public LineMetrics GetLineMetrics(int size) => families[0].Regular.LineMetrics(size);

    public override string ToString() => Name;

    /// <summary>The first face preferred for the character that has it, else the first that has it.</summary>
    private FaceFamily? FamilyFor(char character)
    {
        if (char.IsControl(character))
        {
            return null;
        }

        FaceFamily? first = null;
        foreach (var family in families)
        {
            if (family.Has(character))
            {
                if (family.IsPreferredFor(character))
                {
                    return family;
                }

                first ??= family;
            }
        }

        return first;
    }

    private GlyphImage? Render(GlyphKey key)
    {
        var family = key.Size is < 1 or > MaxSize ? null : FamilyFor(key.Character);
        var image = family?.Render(key.Character, key.Size, (key.Style & FontStyle.Bold) != 0);
        return image is not null && (key.Style & FontStyle.Italic) != 0 ? image.Slanted(ItalicSlant) : image;
    }

    /// <summary>
    /// Places every glyph again in a larger texture. When even the largest texture cannot hold them
    /// all, only the glyphs of the current request are kept: whoever drew the others asks for them
    /// again when told of the rebuild.
    /// </summary>
    private void LayOutAgain(string characters, int size, FontStyle style)
    {
        while (atlas.CanGrow)
        {
            atlas.Grow();
            if (placementOrder.TrueForAll(atlas.TryPlace))
            {
                return;
            }
        }

        atlas.Clear();
        var kept = placementOrder.FindAll(slot =>
            slot.Key.Size == size && slot.Key.Style == style && characters.Contains(slot.Key.Character) && atlas.TryPlace(slot));
        foreach (var dropped in placementOrder.Except(kept))
        {
            slots.Remove(dropped.Key);
        }

        placementOrder.Clear();
        placementOrder.AddRange(kept);
    }
}
