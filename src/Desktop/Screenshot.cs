using Raylib_cs;

namespace Desktop;

/// <summary>Saves what the game shows this frame (its letterbox only) as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Call after the frame is drawn and before it is shown.</summary>
    public static unsafe bool Save(string path, Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageCrop(&image, new Rectangle(box.X, box.Y, box.Width, box.Height));
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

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
}
