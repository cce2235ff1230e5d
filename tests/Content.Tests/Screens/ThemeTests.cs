/*
 * Checks how a colourer tints its sprite and how the menu's background fades in. The colourer is
 * tested on a bare object in a headless host, while the background tests use a full later start,
 * because they need the menu and its cameras.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Sprites;
using Orvane.UI;
using UI.Themes;

namespace Content.Tests.Screens;

/// <summary>The theme: the colour a colourer gives its sprite, and the background that fades in once the menu has opened.</summary>
public sealed class ThemeTests
{
    /// <summary>
    /// The rows with two flags fix the precedence: hidenText and guiSprite both win over levels.
    /// The labelAndText and movesText rows expect the sprite's own 10, 20, 30, 40 back, since those
    /// flags name no colour.
    /// </summary>
    [Theory]
    [InlineData("levels hidenText", 255, 255, 255, 0)]
    [InlineData("guiSprite levels", 0, 0, 0, 103)]
    [InlineData("levels", 255, 255, 255, 255)]
    [InlineData("plate", 255, 255, 255, 127)]
    [InlineData("logo", 109, 109, 109, 255)]
    [InlineData("labelAndText", 10, 20, 30, 40)]
    [InlineData("movesText", 10, 20, 30, 40)]
    public void AColourerTintsItsSpriteByTheFirstFlagThatNamesAColour(string flags, byte r, byte g, byte b, byte a)
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("tinted");
        // The object stays inactive while it is put together, so the colourer first runs at
        // SetActive(true), when its flags are set.
        owner.SetActive(false);
        var sprite = owner.AddComponent<SimpleSprite>();
        sprite.Color = new Color32(10, 20, 30, 40);
        var colourer = owner.AddComponent<ThemeUiColorer>();
        foreach (var flag in flags.Split(' '))
        {
            typeof(ThemeUiColorer).GetField(flag)!.SetValue(colourer, true);
        }

        owner.SetActive(true);

        Assert.Equal(new Color32(r, g, b, a), (Color32)sprite.Color);
    }

    [Fact]
    public void WithoutABackgroundShowingItDoesNothing()
    {
        using var host = new HeadlessHost();
        ThemesController.ShowBackground();
        host.RunFor(1.5f);
        Assert.DoesNotContain(host.Log, entry => entry.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void TheBackgroundFadesInOverASecondOnceTheMenuOpensAndOnlyThenTheCameraStopsClearing()
    {
        using var world = StartWorld.Returning(() => { });
        // Stops as soon as the menu becomes active, not when it has opened, to catch the fade at
        // its beginning.
        Assert.True(world.Host.RunUntil(() => StartWorld.Menu is { GameObject.ActiveInHierarchy: true }), "The menu never began to open.");
        var background = EngineObject.FindObjectsOfType<ThemesController>().Single()._bgSprite!;
        var camera = CameraManager.GetSpriteKitCamera(0, false)!.Camera!;
        var alphas = new List<float>();
        // Samples at 0, 0.2, 0.4, 0.6 and 0.8 seconds; with the wait after the loop, 1.3 seconds
        // have passed when the fade must be complete.
        for (var i = 0; i < 5; i++)
        {
            alphas.Add(background.Color.A);
            Assert.True(camera.ClearFlags == CameraClearFlags.SolidColor, $"The camera stopped clearing at {i}: {string.Join(", ", alphas)} {camera.GameObject.Name}");
            world.Host.RunFor(0.2f);
        }

        world.Host.RunFor(0.3f);

        Assert.Equal(1f, background.Color.A);
        Assert.Equal(CameraClearFlags.Nothing, camera.ClearFlags);
        Assert.True(alphas[0] < 0.1f && alphas.Zip(alphas.Skip(1)).All(pair => pair.Second > pair.First), $"Not a fade: {string.Join(", ", alphas)}");
    }

    [Fact]
    public void OnceTheMenuIsUpOnlyTheGameCameraDrawsTheBackgroundsLayer()
    {
        using var world = StartWorld.Returning(() => { });
        world.WaitForMenu();

        Assert.Equal(["GameCamera"], Camera.AllCameras.Where(camera => camera.SeesLayer(0)).Select(camera => camera.GameObject.Name));
    }
}
