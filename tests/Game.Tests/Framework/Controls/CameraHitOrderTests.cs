using System.Numerics;
using Engine;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Controls;

/// <summary>
/// Two buttons stand at the same screen point on two layers, each seen by its own camera. The
/// touch goes to the camera drawn in front (the higher depth), and a camera never finds a control
/// on a layer outside its culling mask.
/// </summary>
public sealed class CameraHitOrderTests : IDisposable
{
    private const int OtherLayer = 12;

    private readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(5f, true, "other")]
    [InlineData(0f, true, "ui")]
    [InlineData(5f, false, "ui")]
    public void The_front_camera_that_sees_the_layer_answers(float otherDepth, bool otherSeesItsLayer, string expected)
    {
        var ui = world.Add<Button>("ui", Vector2.Zero, Vector2.One);
        var other = world.Add<Button>("other", Vector2.Zero, Vector2.One);
        other.GameObject.Layer = OtherLayer;
        var camera = ControlsWorld.AddCamera("other camera", OtherLayer, otherDepth);
        if (!otherSeesItsLayer)
        {
            camera.CullingMask = 1 << 20;
        }

        var hit = CameraManager.Raycast(world.ScreenPoint(Vector2.Zero));

        Assert.Equal(expected, hit?.GameObject.Name);
    }
}
