/*
 * Plays level 2 through the same taps a player would make and compares the page's texts with the
 * board and the stored records. LevelTwoOpen prepares the progress, OpenLevelTwo goes from the
 * level select to a ready palette, and Press makes one finished step, which PlayToTheEnd repeats
 * until the game is over. The board and the current player are static, so they are read again
 * after a level has been reopened. Other test classes here share the internal helpers.
 */
using Data;
using Orvane.UI;
using Pigmora2;
using Play = Pigmora2.GameController;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Content.Tests.Screens;

/// <summary>A campaign level from the level select: its board played by taps on the palette, the steps counter, the record stored and the way back.</summary>
public sealed class GamePageTests
{
    [Fact]
    public void ALevelTappedInTheLevelSelectIsPlayedToItsEndAndItsRecordStored()
    {
        using var world = LevelTwoOpen();
        var levels = world.OpenLevelSelect();

        var page = OpenLevelTwo(world, levels);
        // The step number is taken from the board itself, so the expected text follows the level's
        // data and no count is fixed in the test.
        var steps = Play.Level.currentSubLevel!.steps;
        Assert.Equal(2, Play.Level.levelNumber);
        Assert.Equal(Shown(0, steps), page._stepsText!.Value);

        var made = PlayToTheEnd(world, page._gameButtonManager!);

        Assert.Equal(Shown(made, steps), page._stepsText.Value);
        var record = LevelData.GetInfo(2);
        Assert.True(LevelData.IsPass(record), $"Level 2 reads \"{record}\" after its board was won.");
        // The start stores nothing for level 3, so an active record there can only come from the
        // win.
        Assert.True(LevelData.IsActive(LevelData.GetInfo(3)), "Winning level 2 leaves level 3 closed.");

        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<VictoryAdventurePage>() is { State: ViewState.Open }), "The won level shows no victory page.");
        world.Tap(BasePage.GetPage<VictoryAdventurePage>()!._backButton!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => levels.State == ViewState.Open), "Back does not lead to the level select.");
        Assert.False(page.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void BackFromABoardInPlayStoresNothingAndTheLevelOpensAgainOnAFreshBoard()
    {
        using var world = LevelTwoOpen();
        var levels = world.OpenLevelSelect();

        var page = OpenLevelTwo(world, levels);
        Press(world, page._gameButtonManager!);

        world.Tap(page._backButton!.Transform, LayerManager.Page);
        // The level select counts as open while its centre may still be sliding. The next tap aims
        // at a button on it, so the tween has to end first.
        Assert.True(world.Host.RunUntil(() => levels.State == ViewState.Open && !Engine.Tweening.Tween.IsTweening(levels.Center!)), "Back does not lead to the level select.");
        Assert.False(LevelData.IsPass(LevelData.GetInfo(2)));

        OpenLevelTwo(world, levels);
        Assert.Equal(0, Play.CurrentPlayer.stepsMade);
        Assert.Equal(Shown(0, Play.Level.currentSubLevel!.steps), page._stepsText!.Value);
    }

    [Theory]
    [InlineData("100", true)]
    [InlineData("210", false)]
    public void TheTaskLabelNamesTheBoardsTaskInItsColourUntilTheTaskIsDone(string levelTwo, bool shown)
    {
        using var world = StartWorld.Returning(() =>
        {
            LevelData.SetInfo(1, "203");
            LevelData.SetInfo(2, levelTwo);
        });
        var page = OpenLevelTwo(world, world.OpenLevelSelect());
        var label = page._taskLabel!;
        // The label's slide must be over before its position is compared with zero below. The
        // result is not asserted, because the label may also stay hidden.
        world.Host.RunUntil(() => !Engine.Tweening.Tween.IsTweening(label.Transform));

        Assert.Equal(shown, label.GameObject.ActiveInHierarchy);
        if (!shown)
        {
            return;
        }

        var task = Assert.IsType<ColorType>(Play.Level.TaskColor);
        // The expected text is built as the page should build it: the "@" in the translated
        // sentence gives way to the translated colour name, looked up by the lower-case name of
        // the enum value.
        var named = LocalizationText.GetText(UI.TaskLabel.TextKey).Replace("@", LocalizationText.GetText(task.ToString().ToLowerInvariant()), StringComparison.Ordinal);
        Assert.Equal(named, label._label!.Value);
        Assert.DoesNotContain("@", label._label.Value, StringComparison.Ordinal);
        // Both colours are reduced to bytes, so tiny differences between floats do not matter.
        Assert.Equal((Engine.Color32)Colors.GetGameColor(task), (Engine.Color32)label._label.Color);
        Assert.Equal(0f, label.Transform.LocalPosition.X, 3);

        Press(world, page._gameButtonManager!);
        Assert.Equal(named, label._label.Value);
    }

    /// <summary>A later start with level 1 passed and level 2 open.</summary>
    internal static StartWorld LevelTwoOpen() => StartWorld.Returning(() =>
    {
        LevelData.SetInfo(1, "203");
        LevelData.SetInfo(2, "100");
    });

    /// <summary>Taps level 2 in the level select and runs until its board is up and the palette takes taps.</summary>
    internal static GamePage OpenLevelTwo(StartWorld world, SelectLevelPage levels)
    {
        world.Tap(levels.Panels[0]!.ButtonOf(2)!.Transform, LayerManager.Page);
        // The lock on the panels is not waited for, so they may still be sliding on return. Tests
        // that need them at rest wait for the lock themselves.
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<GamePage>() is { State: ViewState.Open } page && page._gameButtonManager!.Count == 6 && page._gameButtonManager.Interactively), "The game page never came up with its palette.");
        return BasePage.GetPage<GamePage>()!;
    }

    /// <summary>Taps the colour that takes most, as a player would, until the board is decided; the steps made.</summary>
    private static int PlayToTheEnd(StartWorld world, GameButtonManager palette)
    {
        // The loop ends on a loss as well as a win. The caller finds out which by reading the
        // stored record.
        while (!Play.IsGameOver)
        {
            Press(world, palette);
        }

        world.Host.RunFor(1f);
        return Play.CurrentPlayer.stepsMade;
    }

    /// <summary>
    /// Makes one step and returns when it is finished. The count must exceed the earlier one, the
    /// step must no longer run, and either the palette takes taps again or the game is over.
    /// Without that last case the deciding step could wait for a palette that stays disabled.
    /// </summary>
    internal static void Press(StartWorld world, GameButtonManager palette)
    {
        var made = Play.CurrentPlayer.stepsMade;
        var best = AI.ChooseColor(Play.Level, Play.CurrentPlayer, palette);
        var button = Enumerable.Range(0, palette.Count).Select(palette.Item).First(item => best == 0 || item.Id == best);
        world.Tap(button.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => Play.CurrentPlayer.stepsMade > made && !StepController.IsExecutingStep && (palette.Interactively || Play.IsGameOver)), "A tap on the palette made no step.");
    }

    /// <summary>
    /// Fills the two marks of the translated counter text, "@" with the steps made and "#" with the
    /// board's number, in invariant digits.
    /// </summary>
    private static string Shown(int made, int steps)
        => LocalizationText.GetText(GamePage.StepsTextKey).Replace("@", made.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal).Replace("#", steps.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
