using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Asks whether a window can be opened at all before opening one: the window library ends the
/// process when it finds no display, instead of reporting it.
/// </summary>
internal static partial class DisplayProbe
{
    private static IntPtr heldDisplay;

    /// <summary>
    /// Null when a display is there; else why not. The connection that found it stays open until
    /// <see cref="Release"/>: an X server that loses its last client resets itself, and a window
    /// opened during the reset fails.
    /// </summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no display is set (DISPLAY is empty)" : null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"the display {x11} cannot be opened";
            }

            Release();
            heldDisplay = display;
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is missing";
        }
    }

    /// <summary>Closes the probe's connection, once the window has its own.</summary>
    public static void Release()
    {
        if (heldDisplay != IntPtr.Zero)
        {
            _ = XCloseDisplay(heldDisplay);
            heldDisplay = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
