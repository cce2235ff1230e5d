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

    // The registry answers none for an asset of another type than the one asked for, so a face that
    // cannot be read loads as none once its error is logged, and the game goes on without it.
    private static object Load(string folder, string name, string file, string? boldFile)
    {
        try
        {
            return Font.FromFile(Path.Combine(folder, file), name, boldFile is null ? null : Path.Combine(folder, boldFile));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogError(error.Message);
            return error;
        }
    }
}
