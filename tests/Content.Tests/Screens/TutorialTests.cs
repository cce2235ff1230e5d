/*
 * Plays the introductions, the tutorial board and the bonus captions in the real scenes, and
 * checks their timing, their funnel steps and what taps do to them. A typical run accepts the
 * consent, taps the story button, waits for Intro.Instance, skips or watches it, plays
 * Tutorial.Chain and ends on level 1. The WaitFor helpers return as soon as their view or level
 * appears, so times are measured from there. Tests that need stored progress replace the world
 * with one from StartWorld.Returning. Some cases also exercise a single piece directly, such as an
 * IntroFigure or a TutorialHand from the pool.
 */
using System.Numerics;
using Core.Controllers.Palette;
using Data;
using Engine;
using Orvane.UI;
using Pigmora2;
using Storage;
using Play = Pigmora2.GameController;

namespace Content.Tests.Screens;

/// <summary>The road of a new player from the story button through the square introduction and the tutorial level to level 1.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Replaced by tests that need a restart or stored progress; Dispose cleans up whichever world
    /// is here last.
    /// </summary>
    private StartWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFirstRunGoesFromTheStoryButtonThroughTheIntroductionAndTheTutorialToLevelOne()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.Tap(world.WaitForMenu().StoryButton!.Transform, LayerManager.Popup);

        var intro = WaitForIntro();
        var started = Time.TimeSinceStart;
        var figure = intro._introFigures[0]!;
        // The change from yellow to blue falls at about 11 seconds, so the colour is read at 10.9
        // and again at 11.1. Another second leads to 12.1 and the change to green.
        Assert.True(world.Host.RunUntil(() => Time.TimeSinceStart >= started + 10.9f));
        Assert.Equal(Colors.GetGameColor(ColorType.Yellow), figure.Colour);
        world.Host.RunFor(0.2f);
        Assert.Equal(Colors.GetGameColor(ColorType.Blue), figure.Colour);
        world.Host.RunFor(1f);
        Assert.Equal(Colors.GetGameColor(ColorType.Green), figure.Colour);

        var tutorial = WaitForTutorialBoard();
        Assert.InRange(Time.TimeSinceStart - started, 19.4f, 20.5f);
        PlayTheChain(tutorial);

        // The matrix can hold empty places, which OfType drops, so the check covers the cells that
        // exist.
        Assert.True(Play.Level.currentSubLevel!.matrix.Cast<Pixel?>().OfType<Pixel>().All(cell => cell.activated), "The tutorial board is not all captured after the seven presses.");
        var page = WaitForLevelOne();
        Assert.Equal("Steps: 0 of 14", page._stepsText!.Value);
        // The whole funnel in order, from -1 at the start to -2 when level 1 is reached. A step
        // reported twice or out of turn fails here.
        Assert.Equal(
            ["TutorialStep -1", "TutorialStep 1", "TutorialStep 2", "TutorialStep 3", "TutorialStep 4", "TutorialStep 5", "TutorialStep 6", "TutorialStep 7", "TutorialStep 8", "TutorialStep 9", "TutorialStep 10", "TutorialStep 11", "TutorialStep 12", "TutorialStep -2"],
            world.Funnel);
    }

    [Fact]
    public void TheBackKeyLeavesNothingAndAReplayOfLevelOneAfterTheEndReportsNoFunnelStep()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.Tap(world.WaitForMenu().StoryButton!.Transform, LayerManager.Popup);
        SkipIntro(WaitForIntro());
        var tutorial = WaitForTutorialBoard();
        world.Host.PressKey(KeyCode.Escape);
        world.Host.RunFor(0.5f);
        // The back key must neither close the tutorial page nor disturb the board, which is played
        // to its end right after.
        Assert.Equal(ViewState.Open, BasePage.GetPage<GameTutorialPage>()!.State);
        PlayTheChain(tutorial);
        WaitForLevelOne();
        var folder = world.DataFolder;
        world.Host.Dispose();

        // The new world owns the folder, since the old one is no longer held by the class and
        // Dispose could not delete it otherwise.
        world = new StartWorld(folder, ownsFolder: true);
        var levels = world.OpenLevelSelect();
        world.Tap(levels.Panels[0]!.ButtonOf(1)!.Transform, LayerManager.Page);
        SkipIntro(WaitForIntro());
        PlayTheChain(WaitForTutorialBoard());
        WaitForLevelOne();

        // The recorder is new with the second world, so it would hold any step that the replayed
        // introduction and tutorial reported.
        Assert.Empty(world.Funnel);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(10.7f, false)]
    [InlineData(17f, true)]
    public void ASkipEndsTheSquareIntroductionOnceASecondLaterWithNoRecolouringAfterIt(float skipAt, bool figureGone)
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.Tap(world.WaitForMenu().StoryButton!.Transform, LayerManager.Popup);
        var intro = WaitForIntro();
        var ends = 0;
        // Counts the ends, because the second tap and the steps still scheduled must not raise the
        // event again.
        Intro.CubicIntroEnd += () => ends++;
        var started = Time.TimeSinceStart;
        world.Host.RunUntil(() => Time.TimeSinceStart >= started + skipAt);
        var figure = intro._introFigures[0]!;
        // Taken before the tap, to compare with the colour long after the skip.
        var colour = figure.Colour;

        var skipped = Time.TimeSinceStart;
        world.Tap(intro._button!.Transform, LayerManager.Page);
        world.Tap(intro._button.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => ends > 0), "The skipped introduction never ended.");
        Assert.InRange(Time.TimeSinceStart - skipped, 0.9f, 1.1f);
        // An unskipped introduction takes about 20 seconds, so this wait covers the times at which
        // its remaining steps would have recoloured the figure.
        world.Host.RunFor(20f);

        Assert.Equal(1, ends);
        Assert.Equal(colour, figure.Colour);
        // The expected value works out to false for the skip at 1 second and to true for those at
        // 10.7 and 17 seconds.
        Assert.Equal(figureGone || skipAt > 7f, figure.IsShowed);
        Assert.Equal(1, world.Funnel.Count(step => step == "TutorialStep 5"));
        Assert.Equal(LoadGame.TutorialLevel, Play.Level.levelNumber);
    }

    [Theory]
    [InlineData(6, ColorType.Red, ColorType.Green)]
    [InlineData(11, ColorType.Green, ColorType.Red)]
    [InlineData(16, ColorType.Blue, ColorType.Red)]
    public void EachShapeLevelPlaysItsIntroductionEveryTimeAndThenItsLevel(int level, ColorType first, ColorType second)
    {
        world.Dispose();
        // The progress is stored during the first start, so the level select of the second one
        // already reads 60 stars and a record for the level.
        world = StartWorld.Returning(() =>
        {
            LocalStorage.Adventure.Stars = 60;
            LevelData.SetInfo(level, "100");
        });
        var levels = world.OpenLevelSelect();
        var type = Controller.GameType;
        // The second pass shows that the introduction is not a one-time event: it plays again for
        // a level that has been opened before.
        for (var time = 0; time < 2; time++)
        {
            world.Tap(levels.Panels[0]!.ButtonOf(level)!.Transform, LayerManager.Page);
            var intro = WaitForIntro();
            var started = Time.TimeSinceStart;
            // Integer division picks the figure: level 6 gives 1, level 11 gives 2 and level 16
            // gives 3.
            var figure = intro._introFigures[(level / 5)]!;
            // The figure takes its first colour by 5.1 seconds and its second by 10.1, both
            // counted from the start of the introduction. The level follows at about 15.
            world.Host.RunUntil(() => Time.TimeSinceStart >= started + 5.1f);
            Assert.Equal(Colors.GetGameColor(first), figure.Colour);
            world.Host.RunUntil(() => Time.TimeSinceStart >= started + 10.1f);
            Assert.Equal(Colors.GetGameColor(second), figure.Colour);
            Assert.False(GamePage.IsOpen);

            Assert.True(world.Host.RunUntil(() => BasePage.GetPage<GamePage>() is { State: ViewState.Open } && Play.Level?.levelNumber == level), $"Level {level} never opened after its introduction.");
            Assert.InRange(Time.TimeSinceStart - started, 14.9f, 16f);
            // The introduction must leave the game type as it was on the level select.
            Assert.Equal(type, Controller.GameType);
            var page = BasePage.GetPage<GamePage>()!;
            // The page counts as open before its panels are at rest, so the back button is tapped
            // after the lock has gone.
            Assert.True(world.Host.RunUntil(() => !page.Locker), "The game page's panels never came to rest.");
            world.Tap(page._backButton!.Transform, LayerManager.Page);
            Assert.True(world.Host.RunUntil(() => levels.State == ViewState.Open && !Engine.Tweening.Tween.IsTweening(levels.Center!)), "Back does not lead to the level select.");
        }
    }

    [Theory]
    [InlineData(null, 6.5f)]
    [InlineData(1f, 1.35f + 3.25f)]
    [InlineData(1.6f, 1.95f + 3.25f)]
    public void TheFirstBonusLevelShowsItsTwoCaptionsAndATapHurriesTheFirstAway(float? tapAt, float finishAt)
    {
        // Untouched, each caption takes 3.25 seconds, 6.5 together. A tap ends the first 0.35
        // seconds later, so a tap at 1 second gives 1.35 + 3.25 = 4.6 and one at 1.6 gives 5.2.
        world.Dispose();
        world = StartWorld.Returning(() =>
        {
            LocalStorage.Adventure.Tasks = 4;
            LocalStorage.Adventure.LastFinished = 4;
            for (var level = 1; level <= 4; level++)
            {
                LevelData.SetInfo(level, "213");
            }
        });
        var levels = world.OpenLevelSelect();
        world.Tap(levels.Panels[0]!.ButtonOf(5)!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => EngineObject.FindObjectsOfType<Tutorials.BonusLevelIntro>().Any(found => found.GameObject.ActiveInHierarchy)), "The bonus captions never came.");
        var captions = EngineObject.FindObjectsOfType<Tutorials.BonusLevelIntro>().Single(found => found.GameObject.ActiveInHierarchy);
        var started = Time.TimeSinceStart;
        Assert.Equal(LocalizationText.GetText("label_bonusLevelIntro1"), captions.Caption);
        if (tapAt is { } at)
        {
            world.Host.RunUntil(() => Time.TimeSinceStart >= started + at);
            world.Tap(captions._button!.Transform, LayerManager.Popup);
            // The second tap comes while the first caption is already leaving and must not shorten
            // the second caption; if it did, the finish would fall outside the 0.1 second
            // tolerance.
            world.Tap(captions._button.Transform, LayerManager.Popup);
        }

        Assert.True(world.Host.RunUntil(() => captions.Caption == LocalizationText.GetText("label_bonusLevelIntro2")), "The second caption never came.");
        Assert.True(world.Host.RunUntil(() => GamePage.IsOpen), "Level 5 never opened after its captions.");
        Assert.InRange(Time.TimeSinceStart - started, finishAt - 0.1f, finishAt + 0.1f);
        Assert.True(world.Host.RunUntil(() => Play.Level?.levelNumber == 5), "The game page does not play level 5.");
        // The captions must end invisible and without a live button, which could otherwise take
        // taps meant for the board.
        Assert.Equal((0f, false), (captions.Alpha, captions._button!.Interactively));
    }

    [Fact]
    public void WithThePromptsSwitchedOffTheTutorialRunsOnTheFingerAloneAndTheFunnelStopsAtTheIntroduction()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.Tap(world.WaitForMenu().StoryButton!.Transform, LayerManager.Popup);
        // Switched off while the introduction is up, before the tutorial board that reads it
        // appears.
        RemoteConfig.RemoteConfigManager.ShowTutorialText.Value = false;
        SkipIntro(WaitForIntro());
        var tutorial = WaitForTutorialBoard();
        var gui = GUIController.instance!;
        // Remembered before the first press, so the check at the end can tell that the prompt
        // window is where it was.
        var window = gui.tutWindow!.Transform.LocalPosition;

        PlayTheChain(tutorial, finger: gui.finger);
        WaitForLevelOne();

        Assert.Equal(string.Empty, gui._tutorialLabel!.Value);
        Assert.Equal(window, gui.tutWindow.Transform.LocalPosition);
        // The introduction still reports step 5; the later steps belong to the prompts and stay
        // out.
        Assert.Equal("TutorialStep 5", world.Funnel.Last());
    }

    [Fact]
    public void AnOpeningThatNamesNoSceneLogsItAndPlaysTheSquareIntroduction()
    {
        world.Dispose();
        world = StartWorld.Returning(() => { });
        world.WaitForMenu();

        // A plain ViewParam carries no scene for the page to open, so it has to fall back to
        // introduction 1.
        PageManager.Open<GameTutorialPage>(new ViewParam());
        var intro = WaitForIntro();

        Assert.Contains(GameTutorialPage.WrongParametersMessage, world.Host.LogMessages);
        Assert.Equal(1, intro.Number);
    }

    [Fact]
    public void AnIntroductionNumberOutOfRangePlaysNothingAndItsSkipEndsAsTheSquareOneDoes()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.Tap(world.WaitForMenu().StoryButton!.Transform, LayerManager.Popup);
        var intro = WaitForIntro();
        SkipIntro(intro);
        WaitForTutorialBoard();
        var ends = 0;
        // Subscribed after the square introduction has ended, so the count starts at zero for the
        // call with the bad number.
        Intro.CubicIntroEnd += () => ends++;

        intro.StartIntro(7);
        world.Host.RunFor(2f);
        // Nothing is scheduled for an unknown number, so the introduction cannot end by itself;
        // the skip is what leads out of it.
        Assert.Equal(0, intro.PendingSteps);
        world.Tap(intro._button!.Transform, LayerManager.Page);
        world.Host.RunFor(1.2f);

        Assert.Contains("7" + Intro.ArgumentError, world.Host.LogMessages);
        Assert.Equal(1, ends);
        Assert.False(intro.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AFigureDrawsItsCellsBatchesFromTheRunningGeneratorWithoutReseedingIt()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.WaitForMenu();
        var figure = EngineObject.FindObjectsOfType<IntroFigure>(includeInactive: true).First();

        // Fixes the sequence, so that the number drawn after Show depends on how many draws Show
        // made. A figure of 9 cells would make 9 + 8 = 17.
        SharedRandom.InitState(42);
        figure.Show();
        var afterShow = SharedRandom.Range(0, int.MaxValue);
        // The same draws again from the same seed: a group of plates for each cell, then a batch for each cell but the start.
        SharedRandom.InitState(42);
        foreach (var cell in figure._pixels)
        {
            SharedRandom.Range(0, 3);
        }

        for (var cell = 1; cell < figure._pixels.Length; cell++)
        {
            SharedRandom.Range(0, IntroFigure.AppearBatches);
        }

        // If Show reseeded the generator or drew more or fewer numbers, the next value would come
        // from another place in the sequence.
        Assert.Equal(SharedRandom.Range(0, int.MaxValue), afterShow);
    }

    [Fact]
    public void TheHandGlidesInSettlesAndTapsAndAHideDuringItsFadeInStillTakesItBackToThePoolOnce()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.WaitForMenu();
        var hand = Orvane.ObjectPool.Pool.Get<Tutorials.TutorialHand>(null)!;
        var (start, finish) = (new Vector3(1f, -2f, 0f), new Vector3(1f, -1f, 0f));

        // Half a second takes the hand to finish and turns it to 20 degrees, the next half takes
        // it back to start. The taps then repeat, so a quarter of a second later it is between the
        // two.
        hand.MoveToAndFinger(start, finish, 0f, 20f, 0.5f);
        world.Host.RunFor(0.5f);
        Assert.Equal(finish.Y, hand.Transform.LocalPosition.Y, 1);
        Assert.Equal(20f, hand.Transform.LocalEulerAngles.Z, 0);
        world.Host.RunFor(0.5f);
        Assert.Equal(start.Y, hand.Transform.LocalPosition.Y, 1);
        world.Host.RunFor(0.25f);
        Assert.InRange(hand.Transform.LocalPosition.Y, start.Y + 0.1f, finish.Y - 0.1f);

        hand.Finger(start, finish, 0f, 0f, 0.5f);
        world.Host.RunFor(0.2f);
        // Called 0.2 seconds after Finger, while the fade-in may still be running; the second call
        // must not return the hand to the pool again.
        hand.Hide();
        hand.Hide();
        world.Host.RunFor(0.3f);
        Assert.All(hand.Sprites, sprite => Assert.Equal(0f, sprite.Color.A, 3));
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Same(hand, Orvane.ObjectPool.Pool.Get<Tutorials.TutorialHand>(null));
        // The line above has taken the hand out of the pool. Had it been returned twice, this call
        // would give the same object to a second user.
        Assert.NotSame(hand, Orvane.ObjectPool.Pool.Get<Tutorials.TutorialHand>(null));
    }

    private static GameController Controller => GameController.instance!;

    /// <summary>
    /// A skipped introduction ends about a second after the tap, so 1.2 seconds bring it to its
    /// end.
    /// </summary>
    private void SkipIntro(Intro intro)
    {
        world.Tap(intro._button!.Transform, LayerManager.Page);
        world.Host.RunFor(1.2f);
    }

    /// <summary>
    /// Returns on the frame in which the introduction is first seen active, which lets callers use
    /// the current time as its start.
    /// </summary>
    private Intro WaitForIntro()
    {
        Assert.True(world.Host.RunUntil(() => Intro.Instance is { GameObject.ActiveInHierarchy: true }), "The introduction never started.");
        return Intro.Instance!;
    }

    /// <summary>
    /// Waits for the level number and not for the page, because the same page shows the
    /// introduction before the board.
    /// </summary>
    private Tutorial WaitForTutorialBoard()
    {
        Assert.True(world.Host.RunUntil(() => Play.Level?.levelNumber == LoadGame.TutorialLevel), "The tutorial board never came.");
        return Tutorial.Instance!;
    }

    /// <summary>Taps, for each press, first a colour that is not asked for (it must do nothing) and then the one asked for.</summary>
    private void PlayTheChain(Tutorial tutorial, FingerTutorial? finger = null)
    {
        var row = tutorial._buttonManager!;
        for (var press = 0; press < Tutorial.Chain.Length; press++)
        {
            // A palette button's Id is the number of its colour, so the chain's colour is cast to
            // find it.
            var wanted = (int)Tutorial.Chain[press].Colour;
            // Three things must hold before a tap counts: the row accepts input, the tutorial has
            // moved on to this press, and the wanted button is there and enabled.
            Assert.True(world.Host.RunUntil(() => row.Interactively && tutorial.Press == press && Button(row, wanted) is { Interactivity: true }), $"Press {press + 1} is never offered.");
            if (finger is not null)
            {
                // Two move durations give the finger time to arrive and begin its tapping, so its
                // height lies between the finish and start offsets.
                world.Host.RunFor(Tutorial.FingerMoveDuration * 2f);
                var target = Button(row, wanted)!.Transform.Position;
                // The finger aims where the button stood when it was offered; it may still be sliding to its slot then.
                Assert.InRange(finger.Transform.Position.X - target.X, -0.3f, 0.4f);
                Assert.InRange(finger.Transform.Position.Y, target.Y + Tutorial.FingerFinishOffset.Y - 0.01f, target.Y + Tutorial.FingerStartOffset.Y + 0.01f);
            }

            var made = Play.CurrentPlayer.stepsMade;
            // Any button of another colour will do. The tap must change neither the step count nor
            // the press, which is checked after 0.3 seconds.
            world.Tap(Enumerable.Range(0, row.Count).Select(row.Item).First(button => button.Id != wanted).Transform, LayerManager.Page);
            world.Host.RunFor(0.3f);
            Assert.Equal((made, press), (Play.CurrentPlayer.stepsMade, tutorial.Press));
            world.Tap(Button(row, wanted)!.Transform, LayerManager.Page);
            // Waits for the step itself, so the next round starts from a settled count.
            Assert.True(world.Host.RunUntil(() => Play.CurrentPlayer.stepsMade == made + 1), $"Press {press + 1} made no step.");
        }
    }

    /// <summary>
    /// The level number is checked as well as the page, so an open page that still plays another
    /// level is not taken for level 1.
    /// </summary>
    private GamePage WaitForLevelOne()
    {
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<GamePage>() is { State: ViewState.Open } && Play.Level?.levelNumber == 1), "Level 1 never opened after the tutorial.");
        return BasePage.GetPage<GamePage>()!;
    }

    /// <summary>
    /// Gives null when the row has no button of that colour, which lets callers poll while the row
    /// is still being filled.
    /// </summary>
    private static PaletteButton? Button(GameButtonManager row, int colour)
        => Enumerable.Range(0, row.Count).Select(row.Item).FirstOrDefault(button => button.Id == colour);
}
