/*
 * Writes level records into storage, opens the level select on top of them and compares what the
 * buttons, counters, tabs and locks show. A record has three digits: the state, the task and the
 * stars. Records must be written in the start callback, before the page reads them. Shown turns a
 * button's graphics back into a colour, a task flag and a star count, so that a button can be
 * compared in one step.
 */
using Data;
using Engine.Sprites;
using Orvane.UI;
using Pigmora2;
using Storage;

namespace Content.Tests.Screens;

/// <summary>The level select as a returning player sees it: buttons by their records, the counters, the panel it opens on and the locks.</summary>
public sealed class LevelSelectTests
{
    [Fact]
    public void EachButtonShowsItsRecordAndTheCountersTheTotals()
    {
        using var world = StartWorld.Returning(() =>
        {
            LevelData.SetInfo(1, "213");
            LevelData.SetInfo(2, "202");
            LevelData.SetInfo(3, "100");
        });
        var page = world.OpenLevelSelect();
        var panel = page.Panels[0]!;

        Assert.Equal((ColorType.Green, true, 3), Shown(panel.ButtonOf(1)!));
        Assert.Equal((ColorType.Green, false, 2), Shown(panel.ButtonOf(2)!));
        Assert.Equal((ColorType.Blue, false, 0), Shown(panel.ButtonOf(3)!));
        Assert.Equal((ColorType.Gray, false, 0), Shown(panel.ButtonOf(4)!));
        // Levels 4 and 5 both lack a record, yet the bonus level is yellow while the ordinary one
        // is grey.
        Assert.Equal((ColorType.Yellow, false, 0), Shown(panel.ButtonOf(5)!));
        var score = page.GetComponentInChildren<ScoreUI>()!;
        // Stars add up to 3 + 2 + 0 = 5 of 525, three for each of 175 levels, and one task of 175
        // is done.
        Assert.Equal(("5/525", "1/175"), (score._starText!.Value, score._taskText!.Value));
    }

    /// <summary>
    /// Panels hold 25 levels, so the index is the last finished level divided by 25: 24 gives 0, 25
    /// gives 1 and 174 gives 6. Finishing 175 would give 7, which is held at the last panel, 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(174, 6)]
    [InlineData(175, 6)]
    public void ThePageOpensOnThePanelOfTheNextLevelAndNeverPastTheLast(int lastFinished, int panel)
    {
        using var world = StartWorld.Returning(() => LocalStorage.Adventure.LastFinished = lastFinished);

        var page = world.OpenLevelSelect();

        Assert.Equal(panel, page.ListView!.CurrentViewIndex);
        // The tab in use is recognised by its green colour, and Single also fails if two tabs are
        // green.
        Assert.Equal(panel, ToggleButton.Members(ToggleButtonGroup.SelectLevel).Single(tab => (Engine.Color32)tab.sprite!.Color == Colors.GetGameColor(ColorType.Green)).index);
    }

    [Fact]
    public void APanelAskedForIsShownAndClosedPanelsAreLockedUntilTheStarsAreThere()
    {
        using var world = StartWorld.Returning(() => LevelData.SetInfo(1, "203"));
        var page = world.OpenLevelSelect();
        // The page is left and opened again, so the requested panel has to win over the one it
        // showed before.
        PageManager.Open<MainPage>(null);
        world.WaitForMenu();

        PageManager.Open<SelectLevelPage>(new ViewParam(SelectLevelPage.ListViewNumber, 3));
        world.Host.RunFor(1.5f);

        Assert.Equal(3, page.ListView!.CurrentViewIndex);
        Assert.Null(page.Panels[0]!.Locker);
        Assert.All(page.Panels.Skip(1), panel => Assert.NotNull(panel!.Locker));
        Assert.False(page.Panels[1]!.ButtonOf(26)!.GameObject.ActiveInHierarchy);
        // Level 1 brought 3 stars and the second panel asks for 60. Level 26 is its first button,
        // hidden behind the lock.
        Assert.Equal("3/60", page.Panels[1]!.Locker!._headText!.Value);
    }

    /// <summary>
    /// Only the record of level 9 differs. Passed without its task, it makes the way on available,
    /// while the task count stays 2 in both cases, from levels 2 and 3.
    /// </summary>
    [Theory]
    [InlineData("000", 2, false)]
    [InlineData("201", 2, true)]
    public void ABonusLevelWithItsGateClosedShowsTheTasksNeededAndTheWayOn(string levelNine, int tasks, bool available)
    {
        using var world = StartWorld.Returning(() =>
        {
            LevelData.SetInfo(9, levelNine);
            LevelData.SetInfo(2, "211");
            LevelData.SetInfo(3, "211");
            LevelData.SetInfo(10, "300");
        });
        var levels = world.OpenLevelSelect();
        Assert.Equal(tasks, AdventureLevelController.Tasks);

        world.Tap(levels.Panels[0]!.ButtonOf(10)!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<BonusPage>() is { State: ViewState.Open }), "The bonus page never opened.");
        var bonus = BasePage.GetPage<BonusPage>()!;

        Assert.Equal(10, bonus.ShownLevel);
        Assert.Equal("2/9", bonus.StepText!.Value);
        Assert.Equal((available, !available), (bonus.Available!.ActiveSelf, bonus.Unavailable!.ActiveSelf));
        Assert.False(bonus.UnlockNowButton!.GameObject.ActiveSelf);
        Assert.Equal(1f, bonus.Window!.LocalScale.X, 2);

        world.Tap(bonus.BackButton!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => levels.State == ViewState.Open), "Back does not lead to the level select.");
    }

    private static (ColorType Colour, bool Task, int Stars) Shown(LevelButton button)
    {
        // Colours are matched as bytes, and First throws if the background has none of the five.
        var colour = new[] { ColorType.Gray, ColorType.Blue, ColorType.Green, ColorType.Yellow, ColorType.Red }.First(candidate => Colors.GetGameColor(candidate) == (Engine.Color32)button._background!.Color);
        // The group at index 0 stands for one star, so the count is the index plus one. No active
        // group gives 0, and more than one makes SingleOrDefault throw.
        var stars = button._stars.Select((group, index) => (group, index)).Where(pair => pair.group.ActiveSelf).Select(pair => pair.index + 1).SingleOrDefault();
        return (colour, button._task!.ActiveSelf, stars);
    }
}
