using System.Globalization;
using Engine;
using Engine.Rendering;
using Platform.Files;
using Platform.SavedGames;

namespace Platform.Sharing;

/// <summary>
/// Where a post goes on the desktop, which has no share sheet: each post is written into the folder
/// "shared-posts" of the data folder as a text file (its title on the first line, then its text) and,
/// when it carries a picture, a pixmap of the same name beside it. Nothing leaves the machine.
/// </summary>
public static class ShareSheet
{
    public const string FolderName = "shared-posts";

    /// <summary>Writes the post; the path of its text file, or null when the folder cannot be written (logged).</summary>
    public static string? Share(string title, string text, Texture2D? image)
    {
        var folder = Path.Combine(Runtime.Current.DataPath, FolderName);
        var name = "post-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fffffff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, name + ".txt");
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(path, title + "\n" + text + "\n");
            if (image is { Width: > 0, Height: > 0 })
            {
                AtomicFile.WriteAllBytes(Path.Combine(folder, name + ".ppm"), Picture(image).ToPortablePixmap());
            }

            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The post could not be written to \"{folder}\" ({exception.Message}).");
            return null;
        }
    }

    // Textures keep their rows from the bottom; a picture file starts at the top.
    private static SavedGameImage Picture(Texture2D texture)
    {
        var rgb = new byte[texture.Width * texture.Height * 3];
        var pixels = texture.Pixels;
        for (var row = 0; row < texture.Height; row++)
        {
            var source = (texture.Height - 1 - row) * texture.Width;
            for (var column = 0; column < texture.Width; column++)
            {
                var pixel = pixels[source + column];
                var at = ((row * texture.Width) + column) * 3;
                rgb[at] = pixel.R;
                rgb[at + 1] = pixel.G;
                rgb[at + 2] = pixel.B;
            }
        }

        return new SavedGameImage(texture.Width, texture.Height, rgb);
    }
}
