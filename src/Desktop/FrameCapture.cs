using System.Runtime.InteropServices;
using Platform.SavedGames;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The saved game's picture from the window: the game's letterbox of the frame drawn so far, as
/// 24-bit RGB rows from the top. A save asks for it at the end of a frame, when the frame is whole.
/// </summary>
internal static class FrameCapture
{
    public static unsafe SavedGameImage Capture(Letterbox box)
    {
        var image = Screenshot.Grab(box);
        try
        {
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
            var rgb = new byte[image.Width * image.Height * 3];
            Marshal.Copy((IntPtr)image.Data, rgb, 0, rgb.Length);
            return new SavedGameImage(image.Width, image.Height, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
