/*
 * Checks which page a campaign level leads to, given the stored level record, tasks, stars and
 * gold. Each test writes that state first, then taps a level through FlowWorld or calls
 * AdventureLevelController, and reads the pages opened from FlowWorld.Opened and
 * StandInPage.Openings. The remaining tests cover panel locks bought with gold or opened by stars,
 * and the pure rules for panel numbers and offers.
 */
using Data;
using Engine;
using Game.Tests.Flow.Pages;
using Orvane.UI;
using Storage;

namespace Game.Tests.Flow;

// The game has its own level select and bonus page by those names; these tests mean the stand-ins.
using BonusPage = Pages.BonusPage;
using GameTutorialPage = Pages.GameTutorialPage;
using SelectLevelPage = Pages.SelectLevelPage;

/// <summary>What a tap on a campaign level opens: closed records, bonus gates, panel locks, introductions, the next-level path.</summary>
public sealed class CampaignRulesTests : IDisposable
{
    private readonly FlowWorld world = new();

    [Fact]
    public void AClosedOrMissingLevelOpensNothingAndKeepsTheFirstLaunch()
    {
        // Level 2 has a closed record, "000", and 176 lies beyond the last level. Neither tap may
        // open a page or use up the first launch.
        world.Tap(2);
        world.Tap(176);

        Assert.Empty(FlowWorld.Opened);
        Assert.False(GamePage.IsOpen);
        Assert.True(LocalStorage.Adventure.IsFirstLaunch);
        Assert.Equal("000", LevelData.GetInfo(2));
    }

    /// <summary>
    /// Level 10 has nine levels before it, so 8 tasks lead to the bonus page and 9 to the game. The
    /// last row has no tasks at all and gets in through the unlock alone.
    /// </summary>
    [Theory]
    [InlineData(8, false, nameof(BonusPage))]
    [InlineData(9, false, nameof(GamePage))]
    [InlineData(0, true, nameof(GamePage))]
    public void ABonusLevelNeedsATaskForEveryLevelBeforeItOrAnUnlock(int tasks, bool unlocked, string opens)
    {
        LocalStorage.Adventure.Tasks = tasks;
        if (unlocked)
        {
            AdventureLevelController.UnlockBonusLevel(10, "rewardedAD");
        }

        FlowWorld.RegisterLevel(10);
        world.Tap(10);

        Assert.Equal(opens == nameof(GamePage), GamePage.IsOpen);
        Assert.Equal(opens == nameof(BonusPage) ? [nameof(BonusPage)] : Array.Empty<string>(), FlowWorld.Opened);
        // The tap selects the level and ends the first launch even when only the bonus page opens.
        Assert.Equal(10, FlowWorld.Controller.current_level);
        Assert.False(LocalStorage.Adventure.IsFirstLaunch);
        if (opens == nameof(BonusPage))
        {
            // The bonus page is told which level it was opened for.
            Assert.Equal(10, StandInPage.Openings[0].Parameters[GamePage.Level]);
        }
    }

    [Fact]
    public void AnUnlockKeepsItsFirstReason()
    {
        // The stored value is the reason of the first call; the second must not overwrite it.
        AdventureLevelController.UnlockBonusLevel(15, "rewardedAD");
        AdventureLevelController.UnlockBonusLevel(15, "other");

        Assert.Equal("rewardedAD", DataBase.GetString("bonusLocker15)"));
    }

    /// <summary>
    /// A panel needs 60 stars times its number, and the exact amount is enough: panel 6 is closed
    /// at 359 and open at 360. Panel 0 needs none.
    /// </summary>
    [Theory]
    [InlineData(59, 1, false)]
    [InlineData(60, 1, true)]
    [InlineData(359, 6, false)]
    [InlineData(360, 6, true)]
    [InlineData(0, 0, true)]
    public void APanelOpensEverySixtyStars(int stars, int panel, bool open)
    {
        LocalStorage.Adventure.Stars = stars;

        Assert.Equal(open, AdventureLevelController.IsPanelUnlocked(panel));
    }

    [Fact]
    public void ALevelOfALockedPanelIsNotPlayedThoughItsRecordIsOpen()
    {
        // Level 26 is the first of panel 1. Its record is open, but without stars the panel is
        // locked; 60 stars are enough to let the second tap through.
        LevelData.SetInfo(26, "100");
        FlowWorld.RegisterLevel(26);

        world.Tap(26);
        Assert.False(GamePage.IsOpen);

        LocalStorage.Adventure.Stars = 60;
        world.Tap(26);
        Assert.True(GamePage.IsOpen);
    }

    /// <summary>
    /// The price is 1000. With 1500 gold 500 remain, while with 999 nothing is taken and the lock
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(1500, true, 500)]
    [InlineData(999, false, 999)]
    public void ALockIsBoughtOnlyWithTheWholePrice(int gold, bool bought, int goldAfter)
    {
        LocalStorage.Currency.Gold = gold;
        var (locker, target) = AddLocker(panel: 2);

        locker.OnClick();
        world.Host.Step();

        Assert.Equal(goldAfter, LocalStorage.Currency.Gold);
        Assert.Equal(bought, AdventureLevelController.IsPanelUnlocked(2));
        // The purchase is stored under the panel's own key, which is how the panel counts as
        // unlocked although no stars were set.
        Assert.Equal(bought ? "boughtFlag" : string.Empty, DataBase.GetString("locker2"));
        Assert.Equal(bought, target.ActiveSelf);
        Assert.Equal(bought, locker.IsDestroyed);
    }

    [Fact]
    public void ALockOverAnOpenPanelGoesAtOnceAndAClosedOneShowsTheStarsNeeded()
    {
        // 130 stars cover panel 2, which needs 120, but not panel 3, which needs 180.
        LocalStorage.Adventure.Stars = 130;
        var (open, openTarget) = AddLocker(panel: 2);
        var (closed, closedTarget) = AddLocker(panel: 3);
        world.Host.Step();

        Assert.True(open.IsDestroyed);
        Assert.True(openTarget.ActiveSelf);
        Assert.False(closedTarget.ActiveSelf);
        Assert.Equal(180, closed._needStars);
    }

    [Fact]
    public void TheNextLevelOfALockedPanelShowsThatPanel()
    {
        LevelData.SetInfo(24, "100");
        FlowWorld.RegisterLevel(24);
        world.Play(24);
        // Winning 24 opens 26, not 25, because 25 is a bonus level.
        Assert.Equal("100", LevelData.GetInfo(26));
        // The pages opened while playing 24 are dropped, so that only the effect of ClickNext is
        // checked.
        StandInPage.Openings.Clear();

        AdventureLevelController.ClickNext(26);
        world.Settle();

        Assert.Equal([nameof(SelectLevelPage)], FlowWorld.Opened);
        // Panel numbers start at 0, so level 26 belongs to panel 1.
        Assert.Equal(1, StandInPage.Openings[0].Parameters[AdventureLevelController.ListViewNumber]);
    }

    [Fact]
    public void TheNextLevelOfAnOpenPanelIsPlayed()
    {
        LevelData.SetInfo(3, "100");

        AdventureLevelController.ClickNext(3);
        world.Settle();

        Assert.True(GamePage.IsOpenIn(GamePage.GameMode.Adventure));
        Assert.Equal(3, Pigmora2.GameController.Level.levelNumber);
    }

    /// <summary>
    /// Every fifth level from 1 has an introduction, numbered from 1: level 11 has number 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 2)]
    [InlineData(11, 3)]
    [InlineData(16, 4)]
    public void TheShapeLevelsOpenTheirIntroductionEveryTime(int level, int introduction)
    {
        // The record is already passed with three stars, which shows that the introduction does
        // not depend on a first visit.
        LevelData.SetInfo(level, "203");

        world.Tap(level);
        PageManager.Open<SelectLevelPage>(null);
        world.Settle();
        world.Tap(level);

        Assert.Equal([nameof(GameTutorialPage), nameof(SelectLevelPage), nameof(GameTutorialPage)], FlowWorld.Opened);
        // Index 2 is the second introduction; the level select opened in between is at index 1.
        var parameters = StandInPage.Openings[2].Parameters;
        Assert.Equal(true, parameters[AdventureLevelController.FigureTutorialKey]);
        Assert.Equal(introduction, parameters[AdventureLevelController.IntroLevelKey]);
    }

    [Theory]
    [InlineData(4, nameof(GameTutorialPage))]
    [InlineData(7, nameof(GamePage))]
    public void TheFirstBonusLevelRightAfterLevelFourOpensItsTutorial(int lastFinished, string opens)
    {
        // Four tasks satisfy the gate of level 5, so only the last finished level decides between
        // the tutorial and the game.
        LocalStorage.Adventure.Tasks = 4;
        LocalStorage.Adventure.LastFinished = lastFinished;
        FlowWorld.RegisterLevel(5);

        world.Tap(5);

        Assert.Equal(opens == nameof(GamePage), GamePage.IsOpen);
        if (opens == nameof(GameTutorialPage))
        {
            Assert.Equal(true, StandInPage.Openings.Single().Parameters[AdventureLevelController.BonusLevelTutorialKey]);
        }
    }

    /// <summary>
    /// A panel holds 25 levels: level 25 is still in panel 0 and 26 begins panel 1. Once 175 is
    /// finished the next number is 176, and the result stays at panel 6, the last one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(174, 6)]
    [InlineData(175, 6)]
    public void TheLevelSelectOpensOnAPanelThatExists(int lastFinished, int panel)
    {
        Assert.Equal(panel, AdventureLevelController.GetPanelNumber(lastFinished + 1));
    }

    /// <summary>
    /// An offer starts at beginFrom and returns after showAfterEach levels: from 3 with a step of 5
    /// it is due at 8 if last shown at 3, but not if last shown at 7. From 5, level 6 is accepted
    /// as well unless level 5's turn is past, as 7 shows.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 0, true)]
    [InlineData(5, 5, 6, 0, true)]
    [InlineData(5, 5, 7, 0, false)]
    [InlineData(5, 5, 10, 0, true)]
    [InlineData(5, 5, 11, 10, false)]
    [InlineData(5, 5, 4, 0, false)]
    [InlineData(3, 5, 3, 0, true)]
    [InlineData(3, 5, 4, 0, false)]
    [InlineData(3, 5, 8, 3, true)]
    [InlineData(3, 5, 8, 7, false)]
    public void OffersFollowTheirRhythm(int beginFrom, int showAfterEach, int level, int lastShown, bool shown)
    {
        Assert.Equal(shown, AdventureLevelController.CanShowPopup(beginFrom, showAfterEach, level, lastShown));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Creates a locker and the object it guards. The button is assigned before Initialize because
    /// a component built in code has no scene to supply the reference.
    /// </summary>
    private static (Locker Locker, GameObject Target) AddLocker(int panel)
    {
        var target = new GameObject("Buttons" + panel);
        var locker = new GameObject("Locker" + panel).AddComponent<Locker>();
        locker._button = locker.GameObject.AddComponent<Button>();
        locker.Initialize(target, panel);
        return (locker, target);
    }
}
