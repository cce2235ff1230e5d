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
    private const string FolderName = "Fonts";

    private static readonly UnicodeRange[] Hangul =
        [UnicodeRanges.HangulJamo, UnicodeRanges.HangulCompatibilityJamo, UnicodeRanges.HangulSyllables];

    private static readonly string[] Files = ["DejaVuSans", "DejaVuSans-Bold", "DroidSansFallbackFull", "NanumGothic", "NanumGothicBold"];

    public static void Register()
    {
        // The files (some 15 MB) are read on other cores from now on, once per process; the first
        // label waits only for what is not read yet.
        foreach (var file in Files)
        {
            ReadAhead(Resources.Registry.Folder, file);
        }

        Register("DejaVuSans", files => Font.FromFiles(files("DejaVuSans"), "DejaVuSans", files("DejaVuSans-Bold")));
        Register(
            "DroidSansFallbackFull",
            files => Font.FromFiles(files("DroidSansFallbackFull"), "DroidSansFallbackFull")
                .WithFallback(Font.FromFiles(files("NanumGothic"), "NanumGothic", files("NanumGothicBold")), Hangul));
    }

    private static void Register(string name, Func<Func<string, FontFile>, Font> load)
    {
        var registry = Resources.Registry;
        registry.Register(FolderName + "/" + name, () => load(file => ReadAhead(registry.Folder, file)()));
    }

    private static Func<FontFile> ReadAhead(string resourceFolder, string file)
    {
        var path = Path.Combine(resourceFolder, FolderName, file + ".ttf");
        return MadeAhead.Start("Font files/" + path, () => FontFile.Read(path));
    }
}
