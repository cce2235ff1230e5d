using Engine;

namespace Platform.Ads;

/// <summary>
/// Where the parts of an ad sit on the game's screen, in its pixels from the top-left corner; the
/// host draws them here and the overlay tests the pointer against the same rectangles.
/// </summary>
public static class AdOverlayLayout
{
    private const float CloseShare = 0.1f;
    private const float MarginShare = 0.04f;
    private const float BannerShare = 0.08f;
    private const float BannerCloseShare = 0.55f;

    public static Rect FullScreenClose(float width, float height)
    {
        var size = width * CloseShare;
        var margin = width * MarginShare;
        return new Rect(width - size - margin, margin, size, size);
    }

    public static Rect Banner(float width, float height)
    {
        var bannerHeight = MathF.Round(height * BannerShare);
        return new Rect(0f, height - bannerHeight, width, bannerHeight);
    }

    public static Rect BannerClose(float width, float height)
    {
        var banner = Banner(width, height);
        var size = banner.Height * BannerCloseShare;
        var inset = (banner.Height - size) / 2f;
        return new Rect(banner.XMax - size - inset, banner.Y + inset, size, size);
    }
}
