/*
 * Runs the large two-player showcase scene headless for 1200 frames and checks where the palette
 * buttons stand on the screen whenever a step begins. The constructor installs the content and
 * loads the scene on the host, which the field initializer has already created. The scene makes
 * its own presses, so the test just watches StepController for the start of a step.
 */
using Content.Board;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Content.Tests.Board;

/// <summary>The showcase the benchmarks run: two players stepping on the 20 by 20 board without pause.</summary>
public sealed class ContinuousStepsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ContinuousStepsTests()
    {
        GameContent.Install();
        SceneManager.LoadScene(BoardContent.LargeStepsName);
        host.Step(3);
    }

    public void Dispose() => host.Dispose();

    private static BoardShowcase Showcase => EngineObject.FindObjectOfType<BoardShowcase>()!;

    [Fact]
    public void EveryPressFindsAllPaletteButtonsInsideTheScreen()
    {
        var camera = Camera.AllCameras.First(candidate => candidate.Name == "PageCamera");
        var lastFrame = new List<float>();
        var outside = new List<string>();
        var presses = 0;
        var stepping = false;
        for (var frame = 0; frame < 1200; frame++)
        {
            host.Step();
            if (StepController.IsExecutingStep && !stepping)
            {
                presses++;
                // The positions come from the frame before the step was seen, because the press
                // itself may already have moved the row. On a screen 1000 wide, x must lie from
                // 100 to 900.
                outside.AddRange(lastFrame.Where(x => x < Screen.Width * 0.1f || x > Screen.Width * 0.9f).Select(x => $"press {presses}: a button at x {x:0}"));
            }

            stepping = StepController.IsExecutingStep;
            var row = Showcase.Palette;
            lastFrame.Clear();
            lastFrame.AddRange(Enumerable.Range(0, row.Count).Select(k => camera.WorldToScreenPoint(row.Item(k).Transform.Position).X));
        }

        Assert.True(presses >= 10, $"Only {presses} presses were made.");
        Assert.Empty(outside);
    }
}
