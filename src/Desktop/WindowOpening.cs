using Raylib_cs;

namespace Desktop;

/// <summary>
/// The game's window, opened on a thread of its own while the frame thread builds the opening
/// scene: opening it (the display connection, the software rasteriser's start) takes as long as
/// building the scene, and neither needs the other. Once both are done the window's context moves
/// to the frame thread, which draws every frame from then on. Where the context cannot be moved
/// (no GLX), the window opens on the frame thread when it is asked for, as it always did.
/// </summary>
internal sealed class WindowOpening
{
    private readonly Thread? opener;
    private bool opened;
    private GlxContext? context;

    private WindowOpening(bool ahead)
    {
        if (ahead)
        {
            opener = new Thread(OpenAhead) { IsBackground = true, Name = "Window opening" };
            opener.Start();
        }
    }

    /// <summary>Starts opening the window on the display found, on another thread where that can be done.</summary>
    public static WindowOpening Start() => new(GlxContext.Available);

    /// <summary>Waits for the window and makes it this thread's to draw in; false when there is none.</summary>
    public bool Finish()
    {
        if (opener is null)
        {
            return DesktopHost.OpenWindowOnDisplay();
        }

        opener.Join();
        if (!opened)
        {
            return false;
        }

        if (context?.Take() == true)
        {
            return true;
        }

        // The driver would not move the context: open the window again, here.
        Console.Error.WriteLine("The window's drawing context could not be moved to the game's thread; the window opens again.");
        Raylib.CloseWindow();
        return DesktopHost.OpenWindowOnDisplay();
    }

    private void OpenAhead()
    {
        opened = DesktopHost.OpenWindowOnDisplay();
        Content.MadeAhead.ReleaseHeld();
        if (opened)
        {
            context = GlxContext.Release();
        }
    }
}
