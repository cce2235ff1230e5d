/*
 * Plays the start of the game twice and checks what the screen showed. The Run fixture does all
 * the playing in its constructor, and the tests only read what it gathered. Each play goes
 * headless first through RoadRehearsal, which waits on the game's own state, collects taps, shots
 * and named points, and yields a script; ScriptedWindowRun then plays that script in a window. The
 * second play starts from the files the first one left, so their order matters. Tests look up
 * pixels by shot name and point name, and check SkipReason before they touch a shot.
 */
using Core.Controllers.Palette;
using Data;
using Engine;
using Orvane.UI;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Desktop.Tests.ScreenColours;
using Play = Pigmora2.GameController;

namespace Desktop.Tests;

/// <summary>
/// A new player's road in a real window: the consent, the menu with the hand at the story button,
/// the square introduction whose figure turns blue and then green, the tutorial board that takes
/// only the prompted colour and ends all one colour, level 1 with its steps and task, a win with
/// its stars lighting one by one, level 2, and the level select with the progress; then a second
/// run that skips the introduction, loses level 1 and restarts it. Every tap is rehearsed headless
/// first on the real objects, so nothing rests on where a colour happens to be.
/// </summary>
public sealed class TutorialWindowTests(TutorialWindowTests.Run run) : IClassFixture<TutorialWindowTests.Run>
{
    // The failure banner in a 540 x 960 window.
    private const int BannerRow = 137;
    private const int BannerColumn = 95;

    [SkippableFact]
    public void The_consent_then_the_menu_with_the_hand_at_the_story_button()
    {
        // The skip has to come before any read of a shot: when the first window run is skipped,
        // the second is never created and Again would dereference null.
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(IsGreen(run.At("consent", "accept")), $"No accept button: {run.At("consent", "accept")}");
        Assert.True(IsGreen(run.At("menu", "story")), $"No story button: {run.At("menu", "story")}");
        Assert.True(IsWhite(run.At("menu", "palm")), $"No hand below the story button: {run.At("menu", "palm")}");
    }

    [SkippableFact]
    public void The_square_introduction_turns_its_figure_blue_and_then_green()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(CountWhere(run.Shots["welcome"], 0, 300, IsDarkText) > 200, "The welcome caption is not on screen.");
        Assert.True(CountWhere(run.Shots["blue"], 300, 600, IsBlue) > 3000, "The figure is not blue.");
        Assert.True(CountWhere(run.Shots["green"], 300, 600, IsGreen) > 3000, "The figure is not green.");
        // Up to 299 blue pixels are tolerated, so a few stray ones elsewhere in these rows do not
        // fail the test. The check above alone would pass on a figure that is half blue and half
        // green.
        Assert.True(CountWhere(run.Shots["green"], 300, 600, IsBlue) < 300, "The figure is still blue.");
    }

    [SkippableFact]
    public void The_tutorial_board_takes_only_the_prompted_colour_and_ends_all_one_colour()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        // Both reads are of the same point, on a button whose colour was not asked for: once
        // before the tap on it and once 0.3 seconds after. A changed pixel means the palette
        // reacted to the refused tap.
        Assert.True(Same(run.At("tutorial", "wrong"), run.At("refused", "wrong")), $"The colour not asked for left the palette: {run.At("refused", "wrong")}");
        Assert.True(IsCream(run.At("tutorial", "prompt")), $"No prompt window: {run.At("tutorial", "prompt")}");
        var board = run.Shots["captured"];
        Assert.True(CountWhere(board, 150, 700, IsYellow) > 8000, "The captured board is not yellow.");
        Assert.True(CountWhere(board, 150, 700, pixel => IsBlue(pixel) || IsRed(pixel) || IsViolet(pixel)) < 200, "The captured board still shows other colours.");
    }

    [SkippableFact]
    public void Level_one_shows_its_steps_and_task_then_the_stars_light_one_by_one()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        // The exact wording comes from the rehearsal's label, since a screenshot cannot be read as
        // text. The pixel checks below only show that a card with some dark text stands in the
        // window.
        Assert.Equal("Steps: 0 of 14", run.Rehearsed.StepsText);
        Assert.False(string.IsNullOrEmpty(run.Rehearsed.TaskText));
        // The marked point may fall on a letter instead of the bare card, so either colour counts
        // as the card being there.
        Assert.True(IsCream(run.At("level1", "steps")) || IsDarkText(run.At("level1", "steps")), $"No steps card: {run.At("level1", "steps")}");
        Assert.True(CountWhere(run.Shots["level1"], 0, 140, IsDarkText) > 150, "The steps card shows no text.");
        Assert.True(CountWhere(run.Shots["level1"], 140, 700, IsViolet) > 2000, "Level 1's board is not on screen.");
        // Nine checks in all: the shot "star1", for example, must show stars 0 and 1 lit and star
        // 2 dark. A star lit too early fails as surely as one lit too late.
        for (var star = 0; star < 3; star++)
        {
            for (var shot = 0; shot < 3; shot++)
            {
                var lit = IsStarLit(run.At("star" + shot, "star" + star));
                Assert.True(lit == (star <= shot), $"Star {star + 1} reads {(lit ? "lit" : "dark")} in the shot after star {shot + 1} lit: {run.At("star" + shot, "star" + star)}");
            }
        }
    }

    [SkippableFact]
    public void Next_opens_level_two_and_back_shows_the_progress_in_the_level_select()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(CountWhere(run.Shots["level2"], 140, 700, IsOrange) > 1500, "Level 2's board is not on screen.");
        // Here "level1" is a point, the button of level 1 in the level select. The same word also
        // names a shot, the game page of level 1; At takes the shot first and the point second.
        Assert.True(IsGreen(run.At("levels", "level1")), $"Level 1 does not read passed: {run.At("levels", "level1")}");
        Assert.True(IsBlueButton(run.At("levels", "level2")), $"Level 2 does not read open: {run.At("levels", "level2")}");
        Assert.True(IsGray(run.At("levels", "level3")), $"Level 3 does not read locked: {run.At("levels", "level3")}");
        // Only the part before the slash is compared, so a label such as "3 / 60" is read as "3"
        // and the total on the right is left unchecked.
        Assert.Equal(run.Rehearsed.Stars.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Rehearsed.StarsText.Split('/')[0].Trim());
    }

    [SkippableFact]
    public void A_second_run_skips_the_introduction_loses_level_one_and_restarts_it()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(CountWhere(run.Again["failure"], 300, 700, IsCream) > 10000, "No failure card.");
        Assert.True(IsRed(run.Again["failure"][BannerRow, BannerColumn]), $"No failure banner: {run.Again["failure"][BannerRow, BannerColumn]}");
        Assert.True(CountWhere(run.Again["restarted"], 140, 700, IsViolet) > 2000, "Level 1's board is not back.");
        Assert.False(IsDimmed(run.Again["restarted"][900, 20]), "The failure page's dim stayed.");
        Assert.Equal("Steps: 0 of 14", run.Again2.StepsText);
    }

    /// <summary>
    /// Counts over the full width of the shot, from row top up to but not including row bottom.
    /// Callers choose the band of rows to keep other parts of the page out of the count, so a
    /// layout change may call for new bands as well as new thresholds.
    /// </summary>
    private static int CountWhere(Color[,] shot, int top, int bottom, Func<Color, bool> test)
    {
        var count = 0;
        for (var row = top; row < bottom; row++)
        {
            for (var column = 0; column < shot.GetLength(1); column++)
            {
                count += test(shot[row, column]) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// The three channel differences are summed: 9 off in each gives 27 and passes, 10 off in each
    /// gives 30 and does not. The bytes widen to int before subtraction, so a negative difference
    /// does not wrap.
    /// </summary>
    private static bool Same(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30;

    private static bool IsWhite(Color pixel) => pixel.R > 250 && pixel.G > 250 && pixel.B > 250;

    private static bool IsDarkText(Color pixel) => pixel.R < 90 && pixel.G < 90 && pixel.B < 110;

    private static bool IsBlue(Color pixel) => pixel.B > 170 && pixel.R < 110 && pixel.G is > 120 and < 190;

    /// <summary>
    /// Wider than IsBlue, as green is not bounded: whatever passes IsBlue passes here too, but not
    /// the other way round.
    /// </summary>
    private static bool IsBlueButton(Color pixel) => pixel.B > 170 && pixel.R < 110;

    /// <summary>
    /// Red above 110 keeps this apart from IsBlue, which needs red below 110, so no pixel is
    /// counted as both.
    /// </summary>
    private static bool IsViolet(Color pixel) => pixel.R is > 110 and < 170 && pixel.G < 110 && pixel.B > 140;

    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 180 && pixel.B < 80;

    /// <summary>
    /// Green is not looked at; only red and blue must lie close together, with red from 81 to 129.
    /// </summary>
    private static bool IsGray(Color pixel) => Math.Abs(pixel.R - pixel.B) < 25 && pixel.R is > 80 and < 130;

    private static bool IsStarLit(Color pixel) => pixel.R > 200 && pixel.G > 150 && pixel.B < 120;

    /// <summary>What the headless rehearsal of a run read off the game while it played it.</summary>
    public sealed class Facts
    {
        public string StepsText { get; set; } = string.Empty;

        public string TaskText { get; set; } = string.Empty;

        public string StarsText { get; set; } = string.Empty;

        public int Stars { get; set; }

        /// <summary>
        /// Window pixels by name, X the column and Y the row. The names are those given to Mark
        /// during the rehearsal.
        /// </summary>
        public Dictionary<string, (int X, int Y)> Points { get; set; } = new();
    }

    public sealed class Run : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so both paths exist by the time
        /// the rehearsals need them. The GUID in each name keeps parallel or repeated runs apart.
        /// </summary>
        private readonly string firstFolder = Folder("first");
        private readonly string secondFolder = Folder("second");
        private readonly ScriptedWindowRun? first;
        private readonly ScriptedWindowRun? second;

        public Run()
        {
            string firstScript;
            using (var road = new RoadRehearsal(firstFolder))
            {
                // The assertions inside FirstRun and SecondRun fire while the fixture is being
                // built, so a failed rehearsal fails all tests of the class, even where no window
                // could be opened.
                Rehearsed = FirstRun(road);
                road.Host.Quit();
                // The shots keep a placeholder such as "{menu}" for now, because the text that
                // belongs there is known only once ScriptedWindowRun asks for its script. Fill
                // puts it in.
                firstScript = road.Script(shot => "{" + shot + "}");
            }

            // Copied only after the first rehearsal has quit and been disposed, so the second
            // starts with its progress: no consent page, and a story button that leads to the
            // level select.
            RoadRehearsal.CopyGameFiles(firstFolder, secondFolder);
            string secondScript;
            using (var road = new RoadRehearsal(secondFolder))
            {
                Again2 = SecondRun(road);
                road.Host.Quit();
                secondScript = road.Script(shot => "{" + shot + "}");
            }

            first = new ScriptedWindowRun("Loading", shot => Fill(firstScript, shot), FirstShots);
            if (first.SkipReason is not null)
            {
                return;
            }

            // The window's second run continues from the window's first run, not from the
            // rehearsal's folder. Its script was rehearsed on the rehearsal's files, so it fits
            // only if both first runs ended with the same progress. The first run's folder must
            // still be there, which is why it is disposed of only in Dispose.
            second = new ScriptedWindowRun("Loading", folder => RoadRehearsal.CopyGameFiles(first.DataDirectory, folder), shot => Fill(secondScript, shot), SecondShots);
        }

        private static readonly string[] FirstShots = ["consent", "menu", "welcome", "blue", "green", "tutorial", "refused", "captured", "level1", "star0", "star1", "star2", "level2", "levels"];

        private static readonly string[] SecondShots = ["failure", "restarted"];

        /// <summary>
        /// Null means that both runs took place. If only the second was skipped, its reason skips
        /// the tests of the first run as well.
        /// </summary>
        public string? SkipReason => first?.SkipReason ?? second?.SkipReason;

        public Facts Rehearsed { get; }

        public Facts Again2 { get; }

        public Dictionary<string, Color[,]> Shots => first!.Shots;

        public Dictionary<string, Color[,]> Again => second!.Shots;

        /// <summary>
        /// Works for the first run only, as it uses that run's points and shots. Points are stored
        /// as column and row while shots are indexed by row and column, hence the swap. A name that
        /// was never marked throws.
        /// </summary>
        public Color At(string shot, string point)
        {
            var (x, y) = Rehearsed.Points[point];
            return Shots[shot][y, x];
        }

        public void Dispose()
        {
            first?.Dispose();
            second?.Dispose();
            foreach (var folder in new[] { firstFolder, secondFolder })
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    // A temporary folder left behind does no harm.
                }
            }
        }

        private static string Folder(string name) => Path.Combine(Path.GetTempPath(), "pigmora-road-" + name + "-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// Goes through the names of both runs for either script; a name the script does not hold
        /// replaces nothing. The braces keep a shot name from matching ordinary words of the
        /// script.
        /// </summary>
        private static string Fill(string script, Func<string, string> shot)
        {
            foreach (var name in FirstShots.Concat(SecondShots))
            {
                script = script.Replace("{" + name + "}", shot(name), StringComparison.Ordinal);
            }

            return script;
        }

        private static Facts FirstRun(RoadRehearsal road)
        {
            // Being shown is not enough: while the container still moves, the button's position
            // would be recorded on its way and the tap in the window could miss.
            road.Until(() => Consent is { } view && !Engine.Tweening.Tween.IsTweening(view.Container!), "The consent never came up.");
            road.Mark("accept", Consent!.AcceptButton!.Transform, LayerManager.Popup, right: -100);
            road.Shot("consent");
            road.Tap(Consent!.AcceptButton!.Transform, LayerManager.Popup);

            // The hand's opacity is awaited too, because the test wants nearly pure white at the
            // palm, and a hand still fading in would let the menu show through.
            road.Until(() => BasePage.GetPage<MainPage>() is { State: ViewState.Open, TutorialHand: { } hand } && hand.Sprites[0].Color.A > 0.99f, "The menu never showed the hand.");
            var menu = BasePage.GetPage<MainPage>()!;
            road.Mark("story", menu.StoryButton!.Transform, LayerManager.Page, right: -60);
            road.Mark("palm", menu.TutorialHand!.Transform.Find("palm")!, LayerManager.Popup);
            road.Shot("menu");
            road.Tap(menu.StoryButton.Transform, LayerManager.Popup);

            road.Until(() => Intro.Instance is { GameObject.ActiveInHierarchy: true }, "The introduction never started.");
            var started = RoadRehearsal.Now;
            road.Until(() => RoadRehearsal.Now >= started + 1.2f, "time");
            road.Shot("welcome");
            var figure = Intro.Instance!._introFigures[0]!;
            road.Until(() => RoadRehearsal.Now >= started + 11.6f, "time");
            // Ties the fixed time to the colour: if the introduction's pace changes, the rehearsal
            // stops here with the two colours named, and not later with a pixel count that is hard
            // to explain.
            Assert.Equal(Colors.GetGameColor(ColorType.Blue), figure.Colour);
            road.Shot("blue");
            road.Until(() => RoadRehearsal.Now >= started + 13.5f, "time");
            Assert.Equal(Colors.GetGameColor(ColorType.Green), figure.Colour);
            road.Shot("green");

            road.Until(() => Play.Level?.levelNumber == LoadGame.TutorialLevel, "The tutorial board never came.");
            var tutorial = Tutorial.Instance!;
            var row = tutorial._buttonManager!;
            PlayChain(road, tutorial, refuseFirst: true);
            // PlayChain returns as soon as the last press is counted as a step, which can be while
            // that step is still being carried out. The cells are judged only after it has ended.
            road.Until(() => !StepController.IsExecutingStep, "The last press never ended.");
            // The matrix may hold empty places; OfType drops those nulls, so only real cells have
            // to be activated.
            Assert.All(Play.Level.currentSubLevel!.matrix.Cast<Pixel?>().OfType<Pixel>(), cell => Assert.True(cell.activated));
            // Dated three frames before the moment the wait above ended, unlike the other shots,
            // which are taken at the current point of the road.
            road.ShotAt("captured", RoadRehearsal.Now - (3 * RoadRehearsal.FrameSeconds));

            var facts = new Facts();
            var page = WaitForLevel(road, 1);
            facts.StepsText = page._stepsText!.Value;
            road.Until(() => page._taskLabel!.GameObject.ActiveInHierarchy && !Engine.Tweening.Tween.IsTweening(page._taskLabel.Transform), "Level 1 shows no task label.");
            facts.TaskText = page._taskLabel!._label!.Value;
            road.Mark("steps", page._stepsText.Transform, LayerManager.Page, right: -130);
            road.Shot("level1");
            Win(road, page._gameButtonManager!);

            road.Until(() => BasePage.GetPage<VictoryAdventurePage>() is { State: ViewState.Open }, "The won level shows no victory page.");
            var victory = BasePage.GetPage<VictoryAdventurePage>()!;
            // Each shot is taken as soon as its star stops being the unlit one, before the next
            // star is awaited. This order gives the staircase of lit and dark stars that the test
            // checks.
            for (var star = 0; star < 3; star++)
            {
                var index = star;
                road.Until(() => !victory._stars[index].IsFirst, $"Star {index + 1} never lit.");
                road.Mark("star" + index, victory._stars[index].Transform, LayerManager.Page);
                road.Shot("star" + index);
            }

            road.Wait(0.5f);
            road.Tap(victory._nextButton!.Transform, LayerManager.Page);
            var levelTwo = WaitForLevel(road, 2);
            road.Shot("level2");
            road.Tap(levelTwo._backButton!.Transform, LayerManager.Page);

            road.Until(() => BasePage.GetPage<SelectLevelPage>() is { State: ViewState.Open } levels && !Engine.Tweening.Tween.IsTweening(levels.Center!), "Back does not lead to the level select.");
            var select = BasePage.GetPage<SelectLevelPage>()!;
            // These three buttons cover the three states a level can show here: level 1 won, level
            // 2 opened but left unplayed, level 3 still locked. The assertions below confirm the
            // states in the saved data, and the test checks their colours.
            for (var level = 1; level <= 3; level++)
            {
                road.Mark("level" + level, select.Panels[0]!.ButtonOf(level)!.Transform, LayerManager.Page, right: -18, down: 16);
            }

            road.Shot("levels");
            Assert.True(LevelData.IsPass(LevelData.GetInfo(1)));
            Assert.True(LevelData.IsActive(LevelData.GetInfo(2)) && !LevelData.IsPass(LevelData.GetInfo(2)));
            Assert.False(LevelData.IsActive(LevelData.GetInfo(3)));
            facts.Stars = AdventureLevelController.Stars;
            // More than one ScoreUI may exist, so the one active in the hierarchy is taken; with
            // none active, First throws.
            facts.StarsText = Engine.EngineObject.FindObjectsOfType<ScoreUI>().First(score => score.GameObject.ActiveInHierarchy)._starText!.Value;
            facts.Points = road.Points;
            return facts;
        }

        private static Facts SecondRun(RoadRehearsal road)
        {
            road.Until(() => BasePage.GetPage<MainPage>() is { State: ViewState.Open } menu && !Engine.Tweening.Tween.IsTweening(menu.Center!), "The menu never opened.");
            road.Tap(BasePage.GetPage<MainPage>()!.StoryButton!.Transform, LayerManager.Page);
            road.Until(() => BasePage.GetPage<SelectLevelPage>() is { State: ViewState.Open } levels && !Engine.Tweening.Tween.IsTweening(levels.Center!), "The level select never opened.");
            road.Tap(BasePage.GetPage<SelectLevelPage>()!.Panels[0]!.ButtonOf(1)!.Transform, LayerManager.Page);
            road.Until(() => Intro.Instance is { GameObject.ActiveInHierarchy: true }, "The introduction never started again.");
            road.Wait(1f);
            // A tap on the introduction's own button cuts it short, so this run goes to the
            // tutorial board without waiting for the figure's colours. The tutorial itself still
            // has to be played through.
            road.Tap(Intro.Instance!._button!.Transform, LayerManager.Page);
            road.Until(() => Play.Level?.levelNumber == LoadGame.TutorialLevel, "The tutorial board never came again.");
            // The refused tap is left out: it would add the shots "tutorial" and "refused", which
            // are not in SecondShots.
            PlayChain(road, Tutorial.Instance!, refuseFirst: false);

            var page = WaitForLevel(road, 1);
            Lose(road, page._gameButtonManager!);
            road.Until(() => BasePage.GetPage<FailureAdventurePage>() is { State: ViewState.Open } failure && !Engine.Tweening.Tween.IsTweening(failure._top!), "The lost level shows no failure page.");
            var failure = BasePage.GetPage<FailureAdventurePage>()!;
            road.Wait(0.5f);
            road.Shot("failure");
            road.Tap(failure.GetComponentsInChildren<RestartButtonClick>()[0].Transform, LayerManager.Page);
            // The lost board is also level 1, so without fresh the wait could end on it at once,
            // before the restart has happened.
            var again = WaitForLevel(road, 1, fresh: true);
            road.Shot("restarted");
            return new Facts { StepsText = again._stepsText!.Value, Points = road.Points };
        }

        /// <summary>
        /// Searched anew at each use, so the waits follow the view as it appears; null while none
        /// is shown.
        /// </summary>
        private static UI.PrivacyPolicyView? Consent => Engine.EngineObject.FindObjectsOfType<UI.PrivacyPolicyView>().FirstOrDefault(view => view.IsShown);

        /// <summary>Each press once it is offered; on the first, a colour not asked for is tapped before it and must change nothing.</summary>
        private static void PlayChain(RoadRehearsal road, Tutorial tutorial, bool refuseFirst)
        {
            var row = tutorial._buttonManager!;
            for (var press = 0; press < Tutorial.Chain.Length; press++)
            {
                var wanted = (int)Tutorial.Chain[press].Colour;
                var index = press;
                // All four conditions matter: the palette takes input, the tutorial has reached
                // this press, the wanted button is there and enabled, and no earlier step is
                // running. A tap made sooner could be ignored, and the wait for its step would
                // then fail.
                road.Until(() => row.Interactively && tutorial.Press == index && Button(row, wanted) is { Interactivity: true } && !StepController.IsExecutingStep, $"Press {index + 1} is never offered.");
                if (refuseFirst && press == 0)
                {
                    road.Wait(0.6f);
                    var other = Enumerable.Range(0, row.Count).Select(row.Item).First(button => button.Id != wanted);
                    road.Mark("wrong", other.Transform, LayerManager.Page);
                    road.Mark("prompt", GUIController.instance!.tutWindow!.Transform, LayerManager.Page, right: -200);
                    road.Shot("tutorial");
                    road.Tap(other.Transform, LayerManager.Page);
                    road.Wait(0.3f);
                    // Checks in the game's own count that the wrong colour cost no step; the two
                    // shots around the tap show the same in the window.
                    Assert.Equal(0, Play.CurrentPlayer.stepsMade);
                    road.Shot("refused");
                }

                var made = Play.CurrentPlayer.stepsMade;
                road.Tap(Button(row, wanted)!.Transform, LayerManager.Page);
                // Exactly one step more is expected. The next press waits for the step itself to
                // finish; after the last press the caller has to do so if it needs a settled
                // board.
                road.Until(() => Play.CurrentPlayer.stepsMade == made + 1, $"Press {index + 1} made no step.");
            }
        }

        /// <summary>
        /// Waits until the game page is open on the given level with all six palette buttons in
        /// place and taking input. With fresh, no step may have been made yet, which tells a
        /// restarted board from the one just lost.
        /// </summary>
        private static GamePage WaitForLevel(RoadRehearsal road, int level, bool fresh = false)
        {
            road.Until(
                () => BasePage.GetPage<GamePage>() is { State: ViewState.Open } page && Play.Level?.levelNumber == level && page._gameButtonManager!.Count == 6 && page._gameButtonManager.Interactively && (!fresh || Play.CurrentPlayer.stepsMade == 0),
                $"Level {level} never came up with its palette.");
            road.Wait(0.3f);
            return BasePage.GetPage<GamePage>()!;
        }

        /// <summary>The colour that takes most each time, as the game's own computer player picks it; the last must be the task colour.</summary>
        private static void Win(RoadRehearsal road, GameButtonManager palette)
        {
            // Stays 0 if the game is already over on entry, so the closing assertion is meaningful
            // only after at least one press.
            byte last = 0;
            while (!Play.IsGameOver)
            {
                // The choice is made from the board as it stands, which works because Press
                // returns only after the previous step has ended. IsGameOver does not tell a win
                // from a loss; the task colour below and the victory page awaited by the caller
                // do.
                last = AI.ChooseColor(Play.Level, Play.CurrentPlayer, palette);
                Press(road, palette, last);
            }

            Assert.Equal(Play.Level.TaskColor, (ColorType)last);
        }

        /// <summary>The two colours that touch nothing of the start cell, in turn, until the steps run out.</summary>
        private static void Lose(RoadRehearsal road, GameButtonManager palette)
        {
            var turn = 0;
            while (!Play.IsGameOver)
            {
                // An even turn gives orange, an odd one yellow; over the 14 steps that level 1
                // shows, that is seven of each. The counter goes up after it is read, so orange
                // comes first.
                Press(road, palette, (byte)(turn++ % 2 == 0 ? ColorType.Orange : ColorType.Yellow));
            }
        }

        /// <summary>
        /// Makes one full step: waits for the button, taps it, and returns once the step is both
        /// counted and finished. The count is taken before the tap, so a step made earlier cannot
        /// be mistaken for this one.
        /// </summary>
        private static void Press(RoadRehearsal road, GameButtonManager palette, byte colour)
        {
            var made = Play.CurrentPlayer.stepsMade;
            road.Until(() => palette.Interactively && !StepController.IsExecutingStep && Button(palette, colour) is not null, $"The colour {colour} is never offered.");
            road.Tap(Button(palette, colour)!.Transform, LayerManager.Page);
            road.Until(() => Play.CurrentPlayer.stepsMade > made && !StepController.IsExecutingStep, "A tap on the palette made no step.");
        }

        /// <summary>
        /// Looks the button up by colour each time instead of keeping it, so callers follow the
        /// palette as it changes. Null means the colour is not offered now; callers wait for a
        /// button before they tap.
        /// </summary>
        private static PaletteButton? Button(GameButtonManager row, int colour)
            => Enumerable.Range(0, row.Count).Select(row.Item).FirstOrDefault(button => button.Id == colour);
    }
}
