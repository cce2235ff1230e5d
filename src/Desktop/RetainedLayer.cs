using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// An offscreen copy of the window holding the part of the frame that stays the same, so a frame
/// starts from a copy of it instead of drawing it again. It has a depth buffer as the window has,
/// so the driver takes the same way of drawing into it; a few pixels on the edges of triangles can
/// still come out one step in 255 apart from the window's own drawing. It is copied to the window
/// as one opaque textured quad, drawn as the game's own opaque quads are: a software rasteriser
/// compiles code for each new way of drawing, and a framebuffer copy between the layer's format
/// and the window's would be one, costing a long frame the first time.
/// </summary>
internal sealed unsafe class RetainedLayer : IDisposable
{
    // Two triangles over the whole of clip space; the layer's bottom row is the window's, as
    // both were drawn with the same viewport.
    private static readonly BatchVertex[] WindowQuad =
    [
        Corner(-1f, -1f), Corner(1f, -1f), Corner(1f, 1f),
        Corner(-1f, -1f), Corner(1f, 1f), Corner(-1f, 1f),
    ];

    private uint framebuffer;
    private uint colour;
    private uint quadArray;
    private uint quadBuffer;
    private int width;
    private int height;
    private bool broken;

    /// <summary>False where the driver could not make the layer.</summary>
    public bool Usable => !broken;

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

    /// <summary>Copies the layer over the whole window; the scissor test must be off. Blending is left on.</summary>
    public void Show()
    {
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(quadArray);
        VertexBatch.UseDefaultShader();
        Rlgl.EnableTexture(colour);
        Rlgl.DrawVertexArray(0, WindowQuad.Length);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Unload();
        if (quadArray != 0)
        {
            Rlgl.UnloadVertexArray(quadArray);
            Rlgl.UnloadVertexBuffer(quadBuffer);
            quadArray = 0;
        }
    }

    private static BatchVertex Corner(float x, float y) => new(new Vector3(x, y, 0f), new Vector2((x + 1f) / 2f, (y + 1f) / 2f), new Color32(255, 255, 255, 255));

    private void Make(int windowWidth, int windowHeight)
    {
        Unload();
        if (quadArray == 0)
        {
            MakeQuad();
        }

        width = windowWidth;
        height = windowHeight;
        colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        // Sampled as the game's own opaque textures are; at the texel centres that is an exact copy.
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        broken = colour == 0 || framebuffer == 0 || !Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
    }

    private void MakeQuad()
    {
        quadArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(quadArray);
        fixed (BatchVertex* corners = WindowQuad)
        {
            quadBuffer = Rlgl.LoadVertexBuffer(corners, WindowQuad.Length * sizeof(BatchVertex), false);
        }

        VertexBatch.DescribeAttributes();
        Rlgl.DisableVertexArray();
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
