using Raylib_cs;

namespace Desktop;

/// <summary>
/// An offscreen copy of the window holding the part of the frame that stays the same, so a frame
/// starts from a copy of it instead of drawing it again. It has a depth buffer as the window has,
/// so the driver takes the same way of drawing into it; a few pixels on the edges of triangles can
/// still come out one step in 255 apart from the window's own drawing.
/// </summary>
internal sealed unsafe class RetainedLayer : IDisposable
{
    private const int GlFramebuffer = 0x8D40;
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const uint GlColourBufferBit = 0x4000;
    private const uint GlNearest = 0x2600;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> Blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlLibrary.Export("glBlitFramebuffer");

    private uint framebuffer;
    private uint colour;
    private int width;
    private int height;
    private bool broken;

    /// <summary>False where the driver cannot copy between framebuffers or could not make the layer.</summary>
    public bool Usable => Blit != null && !broken;

    /// <summary>Makes the layer, sized as the window, what is drawn into; false when it cannot be made.</summary>
    public bool BeginDrawing(int windowWidth, int windowHeight)
    {
        if (windowWidth != width || windowHeight != height)
        {
            Make(windowWidth, windowHeight);
        }

        if (broken)
        {
            return false;
        }

        Rlgl.EnableFramebuffer(framebuffer);
        return true;
    }

    /// <summary>Draws into the window again.</summary>
    public void EndDrawing() => Rlgl.DisableFramebuffer();

    /// <summary>Copies the layer over the whole window; the scissor test must be off.</summary>
    public void Show()
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        Blit(0, 0, width, height, 0, 0, width, height, GlColourBufferBit, GlNearest);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    public void Dispose() => Unload();

    private void Make(int windowWidth, int windowHeight)
    {
        Unload();
        width = windowWidth;
        height = windowHeight;
        colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        broken = colour == 0 || framebuffer == 0 || !Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
    }

    private void Unload()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
        }

        if (colour != 0)
        {
            Rlgl.UnloadTexture(colour);
            colour = 0;
        }

        width = 0;
        height = 0;
    }
}
