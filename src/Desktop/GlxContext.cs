using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The window's OpenGL context under X11, moved from the thread that made it to the thread that
/// draws: a context is current on one thread at a time, and the window library makes it current
/// on the thread that opens the window.
/// </summary>
internal sealed partial class GlxContext
{
    private const string Library = "libGL.so.1";

    private readonly IntPtr display;
    private readonly IntPtr drawable;
    private readonly IntPtr context;

    private GlxContext(IntPtr display, IntPtr drawable, IntPtr context)
    {
        this.display = display;
        this.drawable = drawable;
        this.context = context;
    }

    /// <summary>True where the system's OpenGL library speaks GLX, so a context can be moved at all.</summary>
    public static bool Available
    {
        get
        {
            try
            {
                return OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out var library) && NativeLibrary.TryGetExport(library, "glXMakeCurrent", out _);
            }
            catch (BadImageFormatException)
            {
                return false;
            }
        }
    }

    /// <summary>Lets go of the context current on this thread; null when there is none or it cannot be let go.</summary>
    public static GlxContext? Release()
    {
        var current = new GlxContext(glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentContext());
        return current.context != IntPtr.Zero && glXMakeCurrent(current.display, IntPtr.Zero, IntPtr.Zero) != 0 ? current : null;
    }

    /// <summary>Makes the context current on this thread; false when the driver refuses.</summary>
    public bool Take() => glXMakeCurrent(display, drawable, context) != 0;

    [LibraryImport(Library)]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial IntPtr glXGetCurrentDrawable();

    [LibraryImport(Library)]
    private static partial IntPtr glXGetCurrentContext();

    [LibraryImport(Library)]
    private static partial int glXMakeCurrent(IntPtr display, IntPtr drawable, IntPtr context);
}
