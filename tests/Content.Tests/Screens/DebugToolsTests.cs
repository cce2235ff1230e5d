/*
 * Starts the game up to its menu and checks when the frame-rate label is active and what it draws.
 * The first test expects no active label and no immediate-mode commands, the second sets another
 * branch name and a fixed frame length and expects one of both.
 */
using Engine;
using Engine.Interface;
using Engine.Scenes;

namespace Content.Tests.Screens;

/// <summary>The frame-rate label that only builds other than the master build show in "Main", read from what the immediate-mode interface draws.</summary>
public sealed class DebugToolsTests
{
    [Fact]
    public void TheMasterBuildShowsNoFrameRate()
    {
        using var world = StartWorld.Returning(() => { });
        world.WaitForMenu();
        world.Host.RunFor(1f);

        Assert.DoesNotContain(EngineObject.FindObjectsOfType<FpsLabel>(), label => label.IsActiveAndEnabled);
        Assert.Empty(ImmediateGui.Commands);
    }

    [Theory]
    [InlineData(32f, "32")]
    [InlineData(59.99f, "59")]
    public void AnotherBranchsBuildShowsTheFrameRateOfFiveFramesTruncatedAtTheTopLeft(float framesPerSecond, string shown)
    {
        using var world = StartWorld.Returning(() => { }, () => Version.Branch = "dev");
        world.WaitForMenu();
        world.Host.FrameSeconds = 1f / framesPerSecond;
        world.Host.Step(10);

        var label = Assert.Single(EngineObject.FindObjectsOfType<FpsLabel>(), found => found.IsActiveAndEnabled);
        Assert.Equal(LoadingScene.MainSceneName, label.GameObject.Scene?.Name);
        var drawn = Assert.Single(ImmediateGui.Commands);
        Assert.Equal((shown, 40, Color.Black, 0f, 0f), (drawn.Text, drawn.FontSize, drawn.TextColor, drawn.Rect.X, drawn.Rect.Y));
    }
}
