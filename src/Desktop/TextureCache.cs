using Engine;
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop;

/// <summary>
/// The GPU copy of every texture drawn lately, uploaded on first use and again whenever the
/// texture's version grows. A copy not drawn for a while is unloaded, so textures the game made
/// and dropped (a scene loaded again paints its own) do not pile up on the GPU. It also knows
/// which textures let nothing through, read once per version of each: what such a texture paints
/// in opaque colours is drawn without blending, so a software rasteriser writes those pixels
/// instead of reading and mixing each one, a good share of the frame on a full-screen backdrop.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is unloaded: ten seconds at 60 frames a second.</summary>
    public const int IdleFramesBeforeUnload = 600;

    private readonly Dictionary<Texture2D, Uploaded> uploaded = new();
    private readonly Dictionary<Texture2D, (int Version, bool Opaque)> opacity = new();
    private int frame;

    public uint Get(Texture2D texture)
    {
        if (uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version && entry.Filter == texture.FilterMode)
        {
            uploaded[texture] = entry with { LastUsed = frame };
            return entry.Id;
        }

        var id = Upload(texture, entry);
        uploaded[texture] = new Uploaded(id, texture.Version, texture.Width, texture.Height, texture.FilterMode, frame);
        return id;
    }

    /// <summary>True when no texel of the texture lets anything through; this reads no GPU state.</summary>
    public bool IsOpaque(Texture2D texture)
    {
        if (opacity.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Opaque;
        }

        var opaque = AllOpaque(texture);
        opacity[texture] = (texture.Version, opaque);
        return opaque;
    }

    /// <summary>Ends a drawn frame: unloads the copies that went undrawn too long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeUnload != 0)
        {
            return;
        }

        // Removing the entry at hand leaves the walk valid, and needs no list of the idle ones,
        // which would grow (and allocate) on an idle frame.
        foreach (var (texture, entry) in uploaded)
        {
            if (frame - entry.LastUsed >= IdleFramesBeforeUnload)
            {
                Rlgl.UnloadTexture(entry.Id);
                uploaded.Remove(texture);
                opacity.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Rlgl.UnloadTexture(entry.Id);
        }

        uploaded.Clear();
        opacity.Clear();
    }

    private static bool AllOpaque(Texture2D texture)
    {
        foreach (var texel in texture.Pixels)
        {
            if (texel.A != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }

    private static unsafe uint Upload(Texture2D texture, Uploaded previous)
    {
        // Pending drawing still samples the old pixels: draw it before they change.
        Rlgl.DrawRenderBatchActive();
        var id = previous.Id;
        fixed (Color32* pixels = texture.Pixels)
        {
            if (id != 0 && previous.Width == texture.Width && previous.Height == texture.Height)
            {
                Rlgl.UpdateTexture(id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
            else
            {
                if (id != 0)
                {
                    Rlgl.UnloadTexture(id);
                }

                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }

        var filter = texture.FilterMode == Engine.Rendering.FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    private readonly record struct Uploaded(uint Id, int Version, int Width, int Height, Engine.Rendering.FilterMode Filter, int LastUsed);
}
