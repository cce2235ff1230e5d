/*
 * Plays the shipped levels by the game's rules, partly on boards built by the bench and partly on
 * a game started through LoadGame. BeamSolver looks for a winning line of colours, and
 * PlayToTheEnd then presses that line in the real game. The constructor listens to the game's
 * static victory and loss events and opens a campaign mode, and the counters show how a played
 * game ended.
 */
using Engine;
using LevelKit;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Content.Tests.Levels;

/// <summary>The shipped levels played through the game's own rules: the step limits hold and the boards can be won.</summary>
public sealed class CampaignLevelPlayTests : IDisposable
{
    private readonly BoardBench bench = new();
    private readonly BeamSolver solver = new();
    private int victories;
    private int losses;

    public CampaignLevelPlayTests()
    {
        global::GameController.Victory += OnVictory;
        global::GameController.Loose += OnLoss;

        // Boards end only on a game page in a campaign mode; before one opens the run counts as the tutorial.
        new GameObject("GamePage").AddComponent<GamePage>().SetMode(GamePage.GameMode.Adventure);
    }

    public static TheoryData<int> Numbers => [.. Enumerable.Range(5, 171)];

    public void Dispose()
    {
        // The events are static and outlive this object, so handlers left on them would keep
        // counting the games of later tests.
        global::GameController.Victory -= OnVictory;
        global::GameController.Loose -= OnLoss;
        bench.Dispose();
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void StrongPlayerWinsEveryFixedColouringWithinTheLimit(int number)
    {
        // The win must be found for each of the level's fixed colourings, since the same board can
        // need a different number of steps with other colours.
        foreach (var colouring in Trial.FixedColourings(number))
        {
            var board = bench.Build(number, colouring);

            var solution = solver.Solve(board, Trial.Cap);

            Assert.True(solution.Won, $"Level {number}, colouring {colouring}: the strong player does not take the board.");
            Assert.InRange(solution.Steps, 1, board.Level.allSteps);
        }
    }

    [Fact]
    public void StrongPlayerNeedsClearlyFewerStepsThanTheGreedyOne()
    {
        // Sums the steps over levels 21 to 60, so that a single board where both players do
        // equally well can't decide the result.
        int strong = 0, greedy = 0;
        for (var number = 21; number <= 60; number++)
        {
            var board = bench.Build(number, Trial.FixedColourings(number).First());
            strong += solver.Solve(board, Trial.Cap).Steps;
            greedy += GreedyPlayer.Play(board, Trial.Cap).Steps;
        }

        // Whole numbers avoid rounding: the strong player must need less than 90 percent of the
        // greedy one's steps. Against 400 steps, 359 pass and 360 fail.
        Assert.True(strong * 10 < greedy * 9, $"The strong player took {strong} steps where the greedy one took {greedy}.");
    }

    [Fact]
    public void LevelFiveIsRequestedAndPlayedToAThreeStarWin()
    {
        // The seed is set before the level loads, so that the random colouring made during loading
        // is the same in each run.
        SharedRandom.InitState(Trial.FixedColourings(5).First());
        LoadGame.Load(5, false, 0, 0);

        var steps = PlayToTheEnd();

        Assert.Equal(5, Pigmora2.GameController.Level.levelNumber);
        Assert.Equal((1, 0), (victories, losses));
        Assert.Equal(steps, Pigmora2.GameController.CurrentPlayer.stepsMade);
        Assert.Equal(3, Pigmora2.GameController.GetStars);
    }

    [Theory]
    [InlineData(2026, 1, 1)]
    [InlineData(2026, 7, 19)]
    [InlineData(2027, 12, 31)]
    public void DailyLevelOfADateIsItsPictureLevelAndIsPlayedToAWin(int year, int month, int day)
    {
        var date = new DateTime(year, month, day);
        // Both the daily controller's date and the last attempt are set to the tested day, so the
        // level doesn't depend on the day the test runs.
        DailyController.TimeD = date;
        DailyController.LastAttempt = date;

        LoadGame.Load(LoadGame.DailyLevel, false, 0, 0);
        PlayToTheEnd();

        Assert.Equal(LoadGame.DailyBonusLevel(date), Pigmora2.GameController.Level.levelNumber);
        // Picture levels have numbers divisible by 5, and the daily level must be one of them.
        Assert.Equal(0, Pigmora2.GameController.Level.levelNumber % 5);
        Assert.Equal((1, 0), (victories, losses));
    }

    /// <summary>Finds a winning line on the board in play, then presses its colours one step at a time as the palette does.</summary>
    private int PlayToTheEnd()
    {
        bench.Host.Step(2);
        var board = PlayedBoard.InPlay();
        var solution = solver.Solve(board, Trial.Cap);
        // The solver searches on the board in play, so its start position is put back before the
        // solution is pressed from there.
        board.Restore(board.Start);
        foreach (var colour in solution.Colours)
        {
            Pigmora2.GameController.MakeStep(colour, Pigmora2.GameController.CurrentPlayer);
            Pigmora2.GameController.NextPlayer();
            // A press starts an animated step, and the next colour may follow only when it has
            // ended. The limit of 600 frames keeps a stuck step from hanging the test.
            bench.Host.RunUntil(() => !StepController.IsExecutingStep, 600);
            bench.Host.Step(5);
        }

        // The end of the game isn't reported within the last step, so some frames pass before
        // Finished is read.
        bench.Host.Step(60);
        Assert.True(Pigmora2.GameController.Finished);
        return solution.Steps;
    }

    private void OnVictory(Reason reason) => victories++;

    private void OnLoss(Reason reason) => losses++;
}
