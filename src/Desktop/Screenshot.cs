using Raylib_cs;

namespace Desktop;

/// <summary>Saves what the game shows this frame (its letterbox only) as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>
    /// Why no file can be written at the path, or null when one can; checked before the game
    /// starts, so a run does not end on its last frame without its picture.
    /// </summary>
    public static string? WhyCannotSave(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "no file is named";
        }

        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? full;
        if (Directory.Exists(full))
        {
            return $"{full} is a folder";
        }

        if (File.Exists(folder))
        {
            return $"{folder} is a file, not a folder";
        }

        if (!Directory.Exists(folder))
        {
            return $"the folder {folder} does not exist";
        }

        return File.Exists(full) ? WhyCannotOverwrite(full) : WhyCannotAddTo(folder);
    }

    /// <summary>Call after the frame is drawn and before it is shown; a failure is logged.</summary>
    public static bool Save(string path, Letterbox box)
    {
        var image = Grab(box);
        try
        {
            var saved = Raylib.ExportImage(image, path);
            if (!saved)
            {
                Engine.Debug.LogError($"The screenshot could not be saved to {path}.");
            }

            return saved;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The letterbox of the frame drawn so far, as an image the caller unloads.</summary>
    public static unsafe Image Grab(Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(&image, new Rectangle(box.X, box.Y, box.Width, box.Height));
        return image;
    }

    /// <summary>Opens the file for writing without changing it.</summary>
    private static string? WhyCannotOverwrite(string path)
    {
        try
        {
            using var existing = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be written ({exception.Message.TrimEnd('.')})";
        }
    }

    /// <summary>Makes and drops a stand-in file in the folder.</summary>
    private static string? WhyCannotAddTo(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".pigmora-{Guid.NewGuid():N}.probe");
            using var standIn = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"no file can be written in the folder {folder}";
        }
    }
}
