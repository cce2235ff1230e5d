using Content.Style;
using Engine.Sprites;
using UI.Themes;

namespace Content.Screens;

/// <summary>
/// The theme's full-screen background behind every page and the board: the page colour with the
/// large, soft discs of the board colours that every page backdrop shows, painted once into a texture.
/// </summary>
public static class ThemeBackground
{
    public const int PixelsPerUnit = 40;
    public const float Depth = 50f;

    public static ThemesController Build()
    {
        var owner = new GameObject(nameof(ThemesController)) { Layer = Framework.InterfaceCameras.DefaultLayer };
        owner.SetActive(false);
        owner.Transform.Position = new Vector3(0f, 0f, Depth);
        var sprite = owner.AddComponent<SimpleSprite>();
        sprite.SetSprite(SpriteCollection.FromTexture(PaintedAhead()(), "theme_background", PixelsPerUnit), "theme_background");
        var controller = owner.AddComponent<ThemesController>();
        controller._bgSprite = sprite;
        owner.SetActive(true);
        return controller;
    }

    /// <summary>The backdrop of the game's screen, painted on other cores once per process, once the window is open.</summary>
    public static Func<Texture2D> PaintedAhead() => MadeAhead.Hold(nameof(ThemeBackground), () => Paint(MainPageContent.ScreenCover));

    /// <summary>The backdrop of a screen of the given size in world units, each disc blended over the page colour.</summary>
    public static Texture2D Paint(Vector2 screen)
    {
        var width = (int)(screen.X * PixelsPerUnit);
        var height = (int)(screen.Y * PixelsPerUnit);
        var texture = new Texture2D(width, height, "theme_background");
        var pixels = texture.Pixels;

        // Rows are shaded on every core: the backdrop is painted while the game starts.
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var world = new Vector2(((x + 0.5f) / PixelsPerUnit) - (screen.X / 2f), ((y + 0.5f) / PixelsPerUnit) - (screen.Y / 2f));
                pixels[(y * width) + x] = Shade(world, screen);
            }
        });

        texture.Apply();
        return texture;
    }

    private static Color32 Shade(Vector2 world, Vector2 screen)
    {
        var colour = InterfaceStyle.Background;
        foreach (var (position, radius, disc) in InterfaceStyle.BackgroundDiscs)
        {
            var distance = Vector2.Distance(world, position * (screen / 2f));
            var cover = Mathf.Clamp01((radius - distance) * PixelsPerUnit * 0.5f);
            colour = Color.Lerp(colour, disc with { A = 1f }, cover * InterfaceStyle.BackgroundDiscAlpha);
        }

        return colour;
    }
}
