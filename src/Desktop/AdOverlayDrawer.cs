/*
 * Paints the current ad state with raylib shapes and text, reading the overlay without changing
 * it. Draw is the way in: it derives a pixel scale from the letterbox, then picks the full-screen
 * card or the banner, whose helpers receive that scale and the box's corner as arguments. The font
 * is all that is kept between frames. Draw belongs inside a raylib drawing frame, after the game's
 * picture, because later shapes cover earlier ones. Dispose has to run while the window still
 * exists, since the font's texture lives on the GPU.
 */
using System.Globalization;
using System.Numerics;
using Content.Style;
using Engine;
using Platform.Ads;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the ad on the screen over the game, in the interface's look: a full-screen interstitial or
/// rewarded video (its countdown, progress and close button) and the bottom banner. Its font is
/// loaded the first time an ad shows; a frame without an ad costs nothing here.
/// </summary>
internal sealed class AdOverlayDrawer : IDisposable
{
    // The interface's world units across the screen's height, as the interface cameras show it.
    private const float UnitsPerScreenHeight = 13.1f;
    /// <summary>
    /// Pixel size at which the glyphs are rasterised; text is scaled from it to the size asked for.
    /// </summary>
    private const float FontPixels = 64f;
    /// <summary>
    /// Segments per rounded corner, not the roundness itself, which raylib takes as a separate
    /// argument from 0 to 1.
    /// </summary>
    private const int Roundness = 12;

    /// <summary>
    /// The tile grid indexes entries 0 to 5 and the banner 0 to 2, so at least six entries are
    /// needed.
    /// </summary>
    private static readonly ColorType[] TileColours = [ColorType.Orange, ColorType.Blue, ColorType.Green, ColorType.Yellow, ColorType.Violet, ColorType.Red];

    private Font? font;

    public void Draw(AdOverlay overlay, Letterbox box)
    {
        if (!overlay.IsShowing)
        {
            return;
        }

        // Pixels per interface unit: a box 1310 pixels high gives 100, so style sizes follow the
        // box's height.
        var unit = box.Height / UnitsPerScreenHeight;
        var origin = new Vector2(box.X, box.Y);
        // A shown banner stays undrawn while a full-screen ad is up.
        if (overlay.BannerShown && overlay.FullScreenKind == AdKinds.None)
        {
            DrawBanner(origin, box, unit);
        }

        if (overlay.FullScreenKind != AdKinds.None)
        {
            DrawFullScreen(overlay, origin, box, unit);
        }
    }

    public void Dispose()
    {
        if (font is { } loaded)
        {
            Raylib.UnloadFont(loaded);
            // Clearing the field keeps a second Dispose from unloading the same font twice.
            font = null;
        }
    }

    private void DrawFullScreen(AdOverlay overlay, Vector2 origin, Letterbox box, float unit)
    {
        Raylib.DrawRectangle(box.X, box.Y, box.Width, box.Height, Convert(InterfaceStyle.PanelDark));
        var margin = InterfaceStyle.ScreenMargin * unit;
        // The card reaches from 18% to 80% of the box's height (0.18 + 0.62).
        var card = new Rectangle(origin.X + margin, origin.Y + (box.Height * 0.18f), box.Width - (2f * margin), box.Height * 0.62f);
        DrawPanel(card, unit);
        var video = overlay.FullScreenKind == AdKinds.RewardedVideo;
        DrawCentredText(video ? "Rewarded video" : "Advertisement", card.X + (card.Width / 2f), card.Y + (InterfaceStyle.SpaceLarge * unit), InterfaceStyle.HeadingSize * unit, InterfaceStyle.TextDark);
        DrawTiles(new Vector2(card.X + (card.Width / 2f), card.Y + (card.Height * 0.45f)), card.Width * 0.16f, unit);
        if (video)
        {
            DrawProgress(overlay, card, unit);
        }

        DrawClose(Offset(AdOverlayLayout.FullScreenClose(box.Width, box.Height), origin), InterfaceStyle.Panel, InterfaceStyle.TextDark);
    }

    private void DrawProgress(AdOverlay overlay, Rectangle card, float unit)
    {
        var inset = InterfaceStyle.SpaceLarge * unit;
        var height = InterfaceStyle.Space * unit;
        var bar = new Rectangle(card.X + inset, card.Y + card.Height - inset - height, card.Width - (2f * inset), height);
        // A video without length counts as fully played, which avoids dividing by zero. With 6 of
        // 15 seconds left the share is 1 - 0.4 = 0.6.
        var share = overlay.VideoSeconds <= 0f ? 1f : 1f - (overlay.RemainingSeconds / overlay.VideoSeconds);
        Raylib.DrawRectangleRounded(bar, 1f, Roundness, Convert(InterfaceStyle.PanelShade));
        if (share > 0f)
        {
            // The fill is at least as wide as it is high, so a tiny share shows as a round dot
            // instead of a sliver.
            Raylib.DrawRectangleRounded(bar with { Width = MathF.Max(bar.Height, bar.Width * share) }, 1f, Roundness, Convert(InterfaceStyle.Accent));
        }

        // Rounding up makes 4.2 seconds read as 5, so 0 does not appear while time remains.
        var text = overlay.Watched
            ? "Reward earned"
            : string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", (int)MathF.Ceiling(overlay.RemainingSeconds));
        var colour = overlay.Watched ? InterfaceStyle.AccentShade : InterfaceStyle.TextMuted;
        DrawCentredText(text, card.X + (card.Width / 2f), bar.Y - (InterfaceStyle.SpaceLarge * unit * 1.6f), InterfaceStyle.BodySize * unit, colour);
    }

    private void DrawBanner(Vector2 origin, Letterbox box, float unit)
    {
        var banner = Offset(AdOverlayLayout.Banner(box.Width, box.Height), origin);
        Raylib.DrawRectangleRec(banner, Convert(InterfaceStyle.PanelDark));
        var tile = banner.Height * 0.42f;
        var left = banner.X + (InterfaceStyle.Space * unit);
        for (var i = 0; i < 3; i++)
        {
            var square = new Rectangle(left + (i * tile * 1.2f), banner.Y + ((banner.Height - tile) / 2f), tile, tile);
            Raylib.DrawRectangleRounded(square, 0.35f, Roundness, Convert(Colors.GetGameColor(TileColours[i])));
        }

        var size = InterfaceStyle.CaptionSize * unit;
        // The three tiles end at 2 x 1.2 + 1 = 3.4 tile widths; the text starts at 3.6 plus a
        // space to clear them.
        Raylib.DrawTextEx(Font, "Advertisement", new Vector2(left + (3.6f * tile) + (InterfaceStyle.Space * unit), banner.Y + ((banner.Height - size) / 2f)), size, 0f, Convert(InterfaceStyle.TextLight));
        DrawClose(Offset(AdOverlayLayout.BannerClose(box.Width, box.Height), origin), InterfaceStyle.TextMuted, InterfaceStyle.PanelDark);
    }

    private static void DrawPanel(Rectangle card, float unit)
    {
        // Raylib measures roundness against half the shorter side, so a 30-pixel radius on a
        // 600-pixel side becomes 0.1.
        var roundness = Math.Clamp(2f * InterfaceStyle.PanelRadius * unit / MathF.Min(card.Width, card.Height), 0f, 1f);
        // Y is subtracted because screen y grows downwards: a negative offset lowers the shadow.
        // It is drawn before the card, which covers all but its edge.
        var shadow = card with { X = card.X + (InterfaceStyle.ShadowOffset.X * unit), Y = card.Y - (InterfaceStyle.ShadowOffset.Y * unit) };
        Raylib.DrawRectangleRounded(shadow, roundness, Roundness, Convert(InterfaceStyle.Shadow));
        Raylib.DrawRectangleRounded(card, roundness, Roundness, Convert(InterfaceStyle.Panel));
    }

    private static void DrawTiles(Vector2 centre, float tile, float unit)
    {
        var gap = InterfaceStyle.SpaceSmall * unit;
        var step = tile + gap;
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Columns start at -1.5, -0.5 and 0.5 steps and rows at -1 and 0; the added half
                // gap leaves equal space on both sides of the centre.
                var square = new Rectangle(centre.X + ((column - 1.5f) * step) + (gap / 2f), centre.Y + ((row - 1) * step) + (gap / 2f), tile, tile);
                Raylib.DrawRectangleRounded(square, 0.35f, Roundness, Convert(Colors.GetGameColor(TileColours[(row * 3) + column])));
            }
        }
    }

    private static void DrawClose(Rectangle button, Engine.Color face, Engine.Color cross)
    {
        var centre = new Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f));
        // Only the width sets the radius, so the button is taken to be square.
        var radius = button.Width / 2f;
        Raylib.DrawCircleV(centre, radius, Convert(face));
        var arm = radius * 0.42f;
        var thickness = MathF.Max(2f, radius * 0.2f);
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thickness, Convert(cross));
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thickness, Convert(cross));
    }

    private void DrawCentredText(string text, float centreX, float top, float size, Engine.Color colour)
    {
        // Size and spacing must match the drawing call below, or the text drifts off centre.
        var width = Raylib.MeasureTextEx(Font, text, size, 0f).X;
        Raylib.DrawTextEx(Font, text, new Vector2(centreX - (width / 2f), top), size, 0f, Convert(colour));
    }

    private Font Font => font ??= LoadFont();

    private static Font LoadFont()
    {
        var path = Path.Combine(Resources.Registry.Folder, "Fonts", "DejaVuSans-Bold.ttf");
        // Null and 0 ask raylib for its default characters, printable ASCII; other letters would
        // need their code points listed here.
        var loaded = Raylib.LoadFontEx(path, (int)FontPixels, null, 0);
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        return loaded;
    }

    /// <summary>
    /// Layout rectangles are relative to the letterbox, so its corner is added to get window
    /// pixels.
    /// </summary>
    private static Rectangle Offset(Rect rect, Vector2 origin) => new(rect.X + origin.X, rect.Y + origin.Y, rect.Width, rect.Height);

    private static RaylibColor Convert(Engine.Color colour) => Convert((Color32)colour);

    private static RaylibColor Convert(Color32 colour) => new(colour.R, colour.G, colour.B, colour.A);
}
