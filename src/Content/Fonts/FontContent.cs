using System.Text.Unicode;
using Engine.Text;

namespace Content.Fonts;

/// <summary>
/// The faces shipped in the resource folder's "Fonts": DejaVu Sans for the Latin, Cyrillic, Greek,
/// Arabic and Vietnamese texts, and Droid Sans Fallback for Chinese, Japanese and Korean. Droid Sans
/// Fallback holds only a few Hangul syllables and no Latin letters or digits, so NanumGothic backs it:
/// every Hangul letter comes from NanumGothic, for Korean words in one design, and so does whatever
/// else Droid Sans Fallback lacks.
/// </summary>
public static class FontContent
{
    private static readonly UnicodeRange[] Hangul =
        [UnicodeRanges.HangulJamo, UnicodeRanges.HangulCompatibilityJamo, UnicodeRanges.HangulSyllables];

    public static void Register()
    {
        Register("DejaVuSans", folder => Load(folder, "DejaVuSans", "DejaVuSans-Bold"));
        Register(
            "DroidSansFallbackFull",
            folder => Load(folder, "DroidSansFallbackFull", null).WithFallback(Load(folder, "NanumGothic", "NanumGothicBold"), Hangul));
    }

    private static void Register(string name, Func<string, Font> load)
    {
        var registry = Resources.Registry;
        registry.Register("Fonts/" + name, () => load(Path.Combine(registry.Folder, "Fonts")));
    }

    private static Font Load(string folder, string face, string? boldFace)
        => Font.FromFile(Path.Combine(folder, face + ".ttf"), face, boldFace is null ? null : Path.Combine(folder, boldFace + ".ttf"));
}
