using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Hands the commands drawn so far to the GPU without waiting for them. A software rasteriser only
/// starts on a frame when it is flushed; flushed early, it fills the frame on its own threads while
/// the game prepares the next one, instead of when the frame is shown.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Start()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    /// <summary>The driver's glFlush; without one the frame simply starts when it is shown.</summary>
    private static delegate* unmanaged<void> Find()
    {
        foreach (var library in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
