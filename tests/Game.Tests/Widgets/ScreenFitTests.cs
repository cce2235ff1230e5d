/*
 * Checks how the scalers size and place sprites to fit the camera's visible area. The constructor
 * sets the screen size before it recomputes the camera's matrices, since the scalers measure
 * against that view. Scaled builds a picture of known size with a configured scaler and activates
 * it, after which the tests compare the sprite's scale, dimensions or position. A later change of
 * screen size needs a frame before it shows.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Sprites;
using Game.Tests.Framework.Controls;
using Orvane.UI;

namespace Game.Tests.Widgets;

/// <summary>Screen-fit scalers under a camera whose visible screen is 8 by 6 units (an 800 x 600 screen at 100 pixels a unit).</summary>
public sealed class ScreenFitTests : IDisposable
{
    private readonly ControlsWorld world = new();

    public ScreenFitTests()
    {
        Screen.SetSize(800, 600);
        var camera = world.Camera.GameObject.AddComponent<SpriteKitCamera>();
        // Cleared before the matrices are computed, so that no override changes the 8 by 6 view on
        // which the expected numbers rest.
        camera.ResolutionOverrides.Clear();
        camera.UpdateCameraMatrices();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, 3f, 3f, 3f)]
    [InlineData(true, 2f, 1f, 1f)]
    public void A_sprite_scaler_covers_the_screen_or_spans_its_width(bool widthOnly, float x, float y, float z)
    {
        // The 4 x 2 sprite needs 8 / 4 = 2 to span the width and 6 / 2 = 3 to span the height.
        // Covering takes the larger, 3, on all axes; width only takes 2 and leaves y and z at 1.
        var scaler = Scaled<SimpleSprite, SpriteScaler>(4, 2, scaler => scaler.WidthOnly = widthOnly);

        Assert.Equal(new Vector3(x, y, z), scaler.Sprite!.Scale);
    }

    [Fact]
    public void A_sprite_taller_than_the_screen_rests_on_its_bottom()
    {
        // A 2 x 5 sprite covering 8 x 6 is scaled by 4: 20 high, so it stands 7 above the centre.
        var scaler = Scaled<SimpleSprite, SpriteScaler>(2, 5, scaler => scaler.AttachToBottom = true);

        // The screen's bottom is at -3 and half the sprite's height is 10, so its centre stands at
        // -3 + 10 = 7.
        Assert.Equal(7f, scaler.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_sliced_scaler_rounds_its_pixel_size_up()
    {
        var scaler = Scaled<SlicedSprite, SlicedSpriteScaler>(1, 1, scaler =>
        {
            scaler.SpriteSize = new Vector2(100f, 50f);
            scaler.ScaleWidth = scaler.ScaleHeight = true;
        });

        // The expected size is the 8 by 6 view times SpriteSize: 8 x 100 = 800 and 6 x 50 = 300.
        Assert.Equal(new Vector2(800f, 300f), scaler.Sprite!.Dimensions);
    }

    [Fact]
    public void The_scalers_follow_a_change_of_screen_size_on_the_next_frame()
    {
        var scaler = Scaled<SimpleSprite, SpriteScaler>(4, 2, scaler => scaler.WidthOnly = true);
        Assert.Equal(2f, scaler.Sprite!.Scale.X);

        // At 100 pixels a unit the view becomes 12 units wide, so the 4-unit sprite needs a scale
        // of 12 / 4 = 3.
        Screen.SetSize(1200, 600);
        world.Host.Step();

        Assert.Equal(3f, scaler.Sprite!.Scale.X, 4);
    }

    [Fact]
    public void A_toolkit_scaler_without_flags_covers_and_flattens_and_one_without_a_camera_says_so()
    {
        var owner = new GameObject("sprite") { Layer = ControlsWorld.UiLayer };
        Picture<SimpleSprite>(owner, 4, 2);
        owner.AddComponent<SpriteKitScaler>();
        // Layer 20 is not the controls' layer, and the scaler finds no camera for it.
        var stray = new GameObject("stray") { Layer = 20 };
        Picture<SimpleSprite>(stray, 4, 2);
        stray.AddComponent<SpriteKitScaler>();
        world.Host.Step();

        // Covering gives 3 as for the sprite scaler, but here z becomes 0.
        Assert.Equal(new Vector3(3f, 3f, 0f), owner.GetComponent<SimpleSprite>()!.Scale);
        Assert.Contains("[ImageScaler] Camera is missing on object stray", world.Host.LogMessages);
    }

    private static TScaler Scaled<TSprite, TScaler>(int width, int height, Action<TScaler> configure)
        where TSprite : BaseSprite, new()
        where TScaler : Behaviour, new()
    {
        var owner = new GameObject("sprite") { Layer = ControlsWorld.UiLayer };
        // Kept inactive until the sprite and the settings are in place, so the scaler does not
        // start on a half-built object.
        owner.SetActive(false);
        Picture<TSprite>(owner, width, height);
        configure(owner.AddComponent<TScaler>());
        owner.SetActive(true);
        return owner.GetComponent<TScaler>()!;
    }

    /// <summary>A picture of <paramref name="width"/> by <paramref name="height"/> units.</summary>
    private static void Picture<TSprite>(GameObject owner, int width, int height) where TSprite : BaseSprite, new()
    {
        // Textures are made at 100 pixels a unit, so a 4 x 2 picture is 400 x 200 pixels.
        var texture = new Texture2D(width * 100, height * 100, "picture");
        owner.AddComponent<TSprite>().SetSprite(SpriteCollection.FromTexture(texture), "picture");
    }
}
