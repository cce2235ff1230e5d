using Core.Controllers.Palette;
using Data;
using Engine;
using Orvane.UI;
using Pigmora2;
using Play = Pigmora2.GameController;

namespace Content.Tests.Screens;

/// <summary>The road of a new player from the story button through the square introduction and the tutorial level to level 1.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly StartWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFirstRunGoesFromTheStoryButtonThroughTheIntroductionAndTheTutorialToLevelOne()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.Tap(world.WaitForMenu().StoryButton!.Transform, LayerManager.Popup);

        var intro = WaitForIntro();
        var started = Time.TimeSinceStart;
        var figure = intro._introFigures[0]!;
        Assert.True(world.Host.RunUntil(() => Time.TimeSinceStart >= started + 10.9f));
        Assert.Equal(Colors.GetGameColor(ColorType.Yellow), figure.Colour);
        world.Host.RunFor(0.2f);
        Assert.Equal(Colors.GetGameColor(ColorType.Blue), figure.Colour);
        world.Host.RunFor(1f);
        Assert.Equal(Colors.GetGameColor(ColorType.Green), figure.Colour);

        var tutorial = WaitForTutorialBoard();
        Assert.InRange(Time.TimeSinceStart - started, 19.4f, 20.5f);
        PlayTheChain(tutorial);

        Assert.True(Play.Level.currentSubLevel!.matrix.Cast<Pixel?>().OfType<Pixel>().All(cell => cell.activated), "The tutorial board is not all captured after the seven presses.");
        var page = WaitForLevelOne();
        Assert.Equal("Steps: 0 of 14", page._stepsText!.Value);
        Assert.Equal(
            ["TutorialStep -1", "TutorialStep 1", "TutorialStep 2", "TutorialStep 3", "TutorialStep 4", "TutorialStep 5", "TutorialStep 6", "TutorialStep 7", "TutorialStep 8", "TutorialStep 9", "TutorialStep 10", "TutorialStep 11", "TutorialStep 12", "TutorialStep -2"],
            world.Funnel);
    }

    private Intro WaitForIntro()
    {
        Assert.True(world.Host.RunUntil(() => Intro.Instance is { GameObject.ActiveInHierarchy: true }), "The introduction never started.");
        return Intro.Instance!;
    }

    private Tutorial WaitForTutorialBoard()
    {
        Assert.True(world.Host.RunUntil(() => Play.Level?.levelNumber == LoadGame.TutorialLevel), "The tutorial board never came.");
        return Tutorial.Instance!;
    }

    /// <summary>Taps, for each press, first a colour that is not asked for (it must do nothing) and then the one asked for.</summary>
    private void PlayTheChain(Tutorial tutorial)
    {
        var row = tutorial._buttonManager!;
        for (var press = 0; press < Tutorial.Chain.Length; press++)
        {
            var wanted = (int)Tutorial.Chain[press].Colour;
            Assert.True(world.Host.RunUntil(() => row.Interactively && tutorial.Press == press && Button(row, wanted) is { Interactivity: true }), $"Press {press + 1} is never offered.");
            var made = Play.CurrentPlayer.stepsMade;
            world.Tap(Enumerable.Range(0, row.Count).Select(row.Item).First(button => button.Id != wanted).Transform, LayerManager.Page);
            world.Host.RunFor(0.3f);
            Assert.Equal((made, press), (Play.CurrentPlayer.stepsMade, tutorial.Press));
            world.Tap(Button(row, wanted)!.Transform, LayerManager.Page);
            Assert.True(world.Host.RunUntil(() => Play.CurrentPlayer.stepsMade == made + 1), $"Press {press + 1} made no step.");
        }
    }

    private GamePage WaitForLevelOne()
    {
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<GamePage>() is { State: ViewState.Open } && Play.Level?.levelNumber == 1), "Level 1 never opened after the tutorial.");
        return BasePage.GetPage<GamePage>()!;
    }

    private static PaletteButton? Button(GameButtonManager row, int colour)
        => Enumerable.Range(0, row.Count).Select(row.Item).FirstOrDefault(button => button.Id == colour);
}
