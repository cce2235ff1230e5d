namespace Desktop;

/// <summary>
/// Hands the commands drawn so far to the GPU without waiting for them. A software rasteriser only
/// starts on a frame when it is flushed; flushed early, it fills the frame on its own threads while
/// the game prepares the next one, instead of when the frame is shown.
/// </summary>
internal static unsafe class GlFlush
{
    /// <summary>The driver's glFlush; without one the frame simply starts when it is shown.</summary>
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");

    public static void Start()
    {
        if (Flush != null)
        {
            Flush();
        }
    }
}
