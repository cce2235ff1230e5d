/*
 * Finds the fonts folder by walking up from the test binaries, once per run, and reads a font's
 * bytes from disk at each property access.
 */
namespace Engine.Tests.Text;

/// <summary>The font files the game ships, read from the source tree so the engine's tests need no content project.</summary>
internal static class ShippedFaces
{
    /// <summary>
    /// Lazy keeps a failed search too, so once the folder is not found each later access throws the
    /// same exception.
    /// </summary>
    private static readonly Lazy<string> Folder = new(FindFolder);

    public static byte[] DejaVuSans => Read("DejaVuSans.ttf");

    public static byte[] DejaVuSansBold => Read("DejaVuSans-Bold.ttf");

    public static byte[] DroidSansFallback => Read("DroidSansFallbackFull.ttf");

    public static byte[] NanumGothic => Read("NanumGothic.ttf");

    public static byte[] NanumGothicBold => Read("NanumGothicBold.ttf");

    public static string PathOf(string file) => Path.Combine(Folder.Value, file);

    private static byte[] Read(string file) => File.ReadAllBytes(PathOf(file));

    private static string FindFolder()
    {
        // Starts at the build output folder and climbs; Parent is null above the root, which ends
        // the loop and leads to the throw.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "src", "Content", "Resources", "Fonts");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("The shipped fonts were not found above " + AppContext.BaseDirectory);
    }
}
