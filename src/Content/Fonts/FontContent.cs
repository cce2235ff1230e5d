using Engine.Text;

namespace Content.Fonts;

/// <summary>
/// The faces shipped in the resource folder's "Fonts": DejaVu Sans for the Latin, Cyrillic, Greek
/// and Vietnamese texts, and Droid Sans Fallback for Chinese, Japanese and Korean (it has no Latin
/// letters or digits, so those fall back to DejaVu Sans per character).
/// </summary>
public static class FontContent
{
    public static void Register()
    {
        Register("DejaVuSans", "DejaVuSans.ttf", "DejaVuSans-Bold.ttf");
        Register("DroidSansFallbackFull", "DroidSansFallbackFull.ttf", null);
    }

    private static void Register(string name, string file, string? boldFile)
    {
        var registry = Resources.Registry;
        registry.Register("Fonts/" + name, () => Load(Path.Combine(registry.Folder, "Fonts"), name, file, boldFile));
    }

    private static Font Load(string folder, string name, string file, string? boldFile)
        => Font.FromFile(Path.Combine(folder, file), name, boldFile is null ? null : Path.Combine(folder, boldFile));
}
