/*
 * Checks how SpriteKitCamera turns the screen size into world units under different auto-scale
 * modes. The test sizes the Screen first, changes the first resolution override and calls
 * UpdateCameraMatrices itself, so no frame has to run. Extents, orthographic size, pixel size and
 * the viewport corner must then agree.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Sprites;

namespace Engine.Tests.Sprites;

public sealed class SpriteKitCameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Screen is static, so the size set by a case would otherwise carry over into later tests.
        Screen.SetSize(540, 960);
        host.Dispose();
    }

    /// <summary>
    /// The sizes follow from 540 × 960 at 100 pixels per unit: FitVisible on 1080 × 960 takes the
    /// smaller of the ratios 2 and 1, giving 10.8 × 9.6.
    /// </summary>
    [Theory]
    [InlineData(SpriteCameraAutoScale.FitVisible, 1f, 1080, 1920, 5.4f, 9.6f)]
    [InlineData(SpriteCameraAutoScale.FitVisible, 1f, 1080, 960, 10.8f, 9.6f)]
    [InlineData(SpriteCameraAutoScale.FitWidth, 1f, 270, 960, 5.4f, 19.2f)]
    [InlineData(SpriteCameraAutoScale.FitHeight, 1f, 1080, 480, 21.6f, 9.6f)]
    [InlineData(SpriteCameraAutoScale.None, 2f, 540, 960, 2.7f, 4.8f)]
    public void ScreenExtentsFollowTheFirstOverride(SpriteCameraAutoScale mode, float scale, int width, int height, float worldWidth, float worldHeight)
    {
        Screen.SetSize(width, height);
        var cameraObject = new GameObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        var spriteCamera = cameraObject.AddComponent<SpriteKitCamera>();
        spriteCamera.ResolutionOverrides[0].AutoScale = mode;
        spriteCamera.ResolutionOverrides[0].Scale = scale;

        spriteCamera.UpdateCameraMatrices();

        Assert.Equal(worldWidth, spriteCamera.ScreenExtents.Width, 3);
        Assert.Equal(worldHeight, spriteCamera.ScreenExtents.Height, 3);
        Assert.Equal(worldHeight / 2f, camera.OrthographicSize, 3);
        Assert.Equal(worldWidth / width, spriteCamera.OrthographicPixelSize, 5);
        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        Assert.Equal(worldWidth / 2f, topRight.X, 3);
        Assert.Equal(worldHeight / 2f, topRight.Y, 3);
    }
}
