using Engine;
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop;

/// <summary>
/// The GPU copy of every texture drawn so far, uploaded on first use and again whenever the
/// texture's version grows.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, Uploaded> uploaded = new();

    public uint Get(Texture2D texture)
    {
        if (uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version && entry.Filter == texture.FilterMode)
        {
            return entry.Id;
        }

        var id = Upload(texture, entry);
        uploaded[texture] = new Uploaded(id, texture.Version, texture.Width, texture.Height, texture.FilterMode);
        return id;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Rlgl.UnloadTexture(entry.Id);
        }

        uploaded.Clear();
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

    private readonly record struct Uploaded(uint Id, int Version, int Width, int Height, Engine.Rendering.FilterMode Filter);
}
