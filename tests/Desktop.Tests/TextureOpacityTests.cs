using Engine;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop.Tests;

/// <summary>
/// A texture taken for opaque is drawn without blending, so whatever lies under its see-through
/// texels would vanish: it must be opaque in every texel, and a change to it must be seen.
/// </summary>
public sealed class TextureOpacityTests
{
    private static Texture2D Opaque()
    {
        var texture = new Texture2D(4, 4);
        Array.Fill(texture.Pixels, new Color32(10, 20, 30, 255));
        return texture;
    }

    [Fact]
    public void Only_a_texture_without_a_see_through_texel_is_opaque()
    {
        using var cache = new TextureCache();
        var opaque = Opaque();
        var oneClearTexel = Opaque();
        oneClearTexel.SetPixel(3, 3, new Color32(10, 20, 30, 254));

        Assert.True(cache.IsOpaque(opaque));
        Assert.False(cache.IsOpaque(oneClearTexel));
    }

    [Fact]
    public void A_texture_painted_again_is_read_again()
    {
        using var cache = new TextureCache();
        var texture = Opaque();
        Assert.True(cache.IsOpaque(texture));

        texture.SetPixel(0, 0, new Color32(0, 0, 0, 0));
        texture.Apply();

        Assert.False(cache.IsOpaque(texture));
    }
}
