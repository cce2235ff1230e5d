/*
 * Plays the game page's benchmark scene headless for 4000 frames and checks that steps keep coming
 * and the level begins anew after it ends. Each start of a step is noticed as a change of
 * StepController.IsExecutingStep, and at that moment the level number and the open game page are
 * checked. The host gets a data folder of its own, which is deleted at the end.
 */
using Content.Board;
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Orvane.UI;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Content.Tests.Board;

/// <summary>The scene the game page's benchmark runs: level 4 on the real game page, played on and on.</summary>
public sealed class GamePageStepsSceneTests
{
    [Fact]
    public void LevelFourIsPlayedOnTheGamePageAndStartedAgainFromItsResultPage()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pigmora-bench-scene-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host is disposed on leaving the try block, before the finally block deletes its
            // data folder.
            using var host = new HeadlessHost(dataPath: folder);
            GameContent.Install();
            SceneManager.LoadScene(GamePageStepsScene.StepsName);
            var steps = 0;
            var games = new HashSet<Pigmora2.Level>();
            var stepping = false;
            for (var frame = 0; frame < 4000; frame++)
            {
                host.Step();
                if (StepController.IsExecutingStep && !stepping)
                {
                    steps++;
                    // The number stays the same, so a second entry in the set means that another
                    // Level was created.
                    games.Add(Pigmora2.GameController.Level);
                    Assert.Equal(GamePageStepsScene.Level, Pigmora2.GameController.Level.levelNumber);
                    Assert.True(BasePage.GetPage<GamePage>() is { State: ViewState.Open }, "A step was made with the game page closed.");
                }

                stepping = StepController.IsExecutingStep;
            }

            Assert.True(steps > 30, $"Only {steps} steps were made.");
            Assert.True(games.Count >= 2, "The level was not started again after its result.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
