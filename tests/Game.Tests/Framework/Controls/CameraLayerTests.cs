/*
 * Covers how cameras and layers decide what is touched and where things stand on screen.
 * ControlsWorld supplies a 512 by 1024 screen and an interface camera of depth 1 on layer 9, and
 * further cameras, colliders and anchors are built on top. The layer tests read LayerManager with
 * and without a registered asset. The anchor and scaler tests first call AddSpriteCamera, because
 * their expected sizes rest on its scale of 100 pixels a unit, not on the 128 of ControlsWorld.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Sprites;
using Game.Tests.Framework.Views.Screens;
using Orvane;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Controls;

public sealed class CameraLayerTests : IDisposable
{
    private readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_front_camera_answers_and_a_bare_collider_in_front_swallows_the_touch()
    {
        var button = world.Add<Button>("button", Vector2.Zero, new Vector2(1f, 1f));
        var front = ControlsWorld.AddCamera("front", 12, depth: 5f);
        // Both cameras now draw layer 9. With false the lookup yields the one in front, at depth
        // 5; with true it yields the world's own camera, whose mask holds that layer alone.
        front.CullingMask |= 1 << ControlsWorld.UiLayer;
        Assert.Same(front, CameraManager.GetCamera(ControlsWorld.UiLayer, false));
        Assert.Same(world.Camera, CameraManager.GetCamera(ControlsWorld.UiLayer, true));

        // Back to layer 12 only, so this camera can hit the blocker but not the button.
        front.CullingMask = 1 << 12;
        var blocker = new GameObject("blocker") { Layer = 12 };
        // The collider covers the touched point but carries no control. The front camera's hit
        // ends the search with null, and the button behind it is never asked.
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);
        Assert.Null(CameraManager.Raycast(world.ScreenPoint(Vector2.Zero)));
        world.Tap(Vector2.Zero);
        Assert.Empty(world.Events);

        blocker.SetActive(false);
        Assert.Same(button, CameraManager.Raycast(world.ScreenPoint(Vector2.Zero)));
    }

    [Fact]
    public void An_interface_camera_on_an_object_without_a_camera_logs_and_stays_out()
    {
        // The object has no Camera, so the component switches itself off and is not listed among
        // the cameras.
        var stray = new GameObject("stray").AddComponent<UICamera>();

        Assert.False(stray.Enabled);
        Assert.DoesNotContain(stray, CameraManager.AllCameras);
        Assert.Contains("[UICamera] UICamera should only be attached to a camera.", world.Host.LogMessages);
    }

    [Fact]
    public void A_missing_layer_asset_is_replaced_once_with_every_layer_zero()
    {
        // No asset is registered here, so the first read builds a replacement and logs an error.
        // Later reads must return the same instance, otherwise the log would hold more than one
        // entry.
        var first = LayerManager.Instance;
        Assert.Same(first, LayerManager.Instance);
        Assert.Equal([0, 0, 0, 0, 0], [LayerManager.Default, LayerManager.AR, LayerManager.Page, LayerManager.Popup, LayerManager.MessageBox]);
        Assert.Single(world.Host.Log, entry => entry.Type == LogType.Error && entry.Message == "Created new LayerManager");
    }

    [Fact]
    public void The_layer_asset_is_read_from_the_resources()
    {
        Resources.Registry.Register("Config/LayerManager", new LayerManager(0, 8, 9, 10, 11));
        // Five numbers serve six properties: MessageBox and MessageBoxBox both read 11.
        Assert.Equal([0, 8, 9, 10, 11, 11], [LayerManager.Default, LayerManager.AR, LayerManager.Page, LayerManager.Popup, LayerManager.MessageBox, LayerManager.MessageBoxBox]);
    }

    /// <summary>
    /// Pages go to 9, popups to 10 and message boxes to 11. A type that is no view, such as Button,
    /// gives -1, and so does null.
    /// </summary>
    [Theory]
    [InlineData(typeof(PageA), 9)]
    [InlineData(typeof(SlidePage), 9)]
    [InlineData(typeof(SlidePopup), 10)]
    [InlineData(typeof(BoxA), 11)]
    [InlineData(typeof(BasePopup), 10)]
    [InlineData(typeof(Button), -1)]
    [InlineData(null, -1)]
    public void A_view_type_is_drawn_on_the_layer_of_its_kind(Type? viewType, int layer)
    {
        Resources.Registry.Register("Config/LayerManager", new LayerManager(0, 8, 9, 10, 11));
        Assert.Equal(layer, LayerManager.GetLayer(viewType));
    }

    /// <summary>
    /// In the last row the offset of 10 by 20 pixels is 0.1 by 0.2 units, so the corner (-2.56,
    /// -5.12) moves to (-2.46, -4.92).
    /// </summary>
    public static TheoryData<Anchor, Vector2, Vector2> Anchors => new()
    {
        // anchor, offset in pixels, expected local x and y (the sprite camera shows 100 pixels a unit: 5.12 by 10.24 units)
        { Anchor.LowerLeft, Vector2.Zero, new(-2.56f, -5.12f) },
        { Anchor.MiddleCenter, Vector2.Zero, Vector2.Zero },
        { Anchor.UpperRight, Vector2.Zero, new(2.56f, 5.12f) },
        { Anchor.LowerLeft, new(10f, 20f), new(-2.46f, -4.92f) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void An_anchor_pins_its_object_to_a_screen_point_plus_a_pixel_offset(Anchor point, Vector2 offset, Vector2 expected)
    {
        AddSpriteCamera();
        var anchor = AddAnchor("anchored", point, offset);

        // No frame is stepped before this check, so the anchor must already be placed once it is
        // activated.
        AssertNear(expected, anchor.Transform.LocalPosition);
    }

    [Fact]
    public void A_nested_anchor_is_placed_vertically_relative_to_its_parent()
    {
        AddSpriteCamera();
        var parent = AddAnchor("parent", Anchor.UpperCenter, Vector2.Zero);
        var child = AddAnchor("child", Anchor.LowerLeft, Vector2.Zero, parent);

        // The parent sits at the top edge, y = 5.12, and the child belongs at the bottom, y =
        // -5.12, so its local y is -10.24. The parent's x is 0, which leaves the child's x at
        // -2.56.
        AssertNear(new Vector2(-2.56f, -5.12f - 5.12f), child.Transform.LocalPosition);
    }

    /// <summary>
    /// With the vertical axis alone, the width keeps the collider's own size of 1.
    /// </summary>
    [Theory]
    [InlineData(Axes.Horizontal | Axes.Vertical, 5.12f, 10.24f)]
    [InlineData(Axes.Vertical, 1f, 10.24f)]
    public void A_collider_scaler_stretches_to_the_visible_screen_and_follows_a_resize(Axes axes, float width, float height)
    {
        AddSpriteCamera();
        var shield = new GameObject("shield") { Layer = ControlsWorld.UiLayer };
        shield.SetActive(false);
        var collider = shield.AddComponent<BoxCollider2D>();
        shield.AddComponent<BoxCollider2DScaler>().Axes = axes;
        shield.SetActive(true);
        AssertNear(new Vector2(width, height), collider.Size);

        // ControlsWorld restores the earlier screen size when it is disposed, so the change does
        // not reach other tests.
        Screen.SetSize(1024, 512);
        world.Host.Step(2);

        // A width of 1 marks the row that does not scale horizontally; the other row follows the
        // new width, 1024 / 100 = 10.24.
        AssertNear(new Vector2(width == 1f ? 1f : 10.24f, 5.12f), collider.Size);
    }

    private void AddSpriteCamera()
    {
        var sprites = world.Camera.GameObject.AddComponent<SpriteKitCamera>();
        // Without automatic scaling the visible size is simply pixels divided by 100, so 512 by
        // 1024 gives 5.12 by 10.24 units.
        sprites.ResolutionOverrides[0].AutoScale = SpriteCameraAutoScale.None;
    }

    private static CameraAnchor AddAnchor(string name, Anchor point, Vector2 offset, Component? parent = null)
    {
        var anchored = new GameObject(name) { Layer = ControlsWorld.UiLayer };
        // Activation waits until parent, anchor point and offset are set, because the anchor takes
        // its place from them.
        anchored.SetActive(false);
        if (parent is not null)
        {
            anchored.Transform.SetParent(parent.Transform, false);
        }

        var anchor = anchored.AddComponent<CameraAnchor>();
        anchor.AnchorPoint = point;
        anchor.Offset = offset;
        anchored.SetActive(true);
        return anchor;
    }

    /// <summary>
    /// Compares x and y to three decimals and leaves z out, since the anchors are checked in the
    /// screen plane only.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) => AssertNear(expected, new Vector3(actual, 0f));
}
