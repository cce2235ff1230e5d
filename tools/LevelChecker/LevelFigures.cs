/*
 * Joins what the level file says about a board with how often the players beat it, as one row of
 * the checker's report. From counts the cells and turns the trial's step counts into shares;
 * Header and ToString lay the result out as a text table.
 */
using LevelKit;
using Pigmora2;

namespace LevelChecker;

/// <summary>One level as the game reads its file, with what the players made of its colourings.</summary>
public sealed record LevelFigures(int Number, FigureTypes Shape, int Rows, int Columns, int Holes, int Starts, int Limit, double StrongWins, double ThreeStars, double GreedyWins)
{
    /// <summary>
    /// Looks at the first sublevel only. A cell with state 0 counts as a hole, and a start mark on
    /// such a cell is not counted as a start. Three stars means finishing with at least two steps
    /// to spare: with a limit of 20, in 18 or fewer.
    /// </summary>
    public static LevelFigures From(Level level, Trial trial)
    {
        var board = level.subLevels[0];
        int holes = 0, starts = 0;
        foreach (var record in board.matrixData)
        {
            holes += record.state == 0 ? 1 : 0;
            starts += record.isStartPixel && record.state != 0 ? 1 : 0;
        }

        var limit = level.allSteps;
        return new LevelFigures(
            level.levelNumber, board.figureType, board.x, board.y, holes, starts, limit,
            Trial.Share(trial.Strong, steps => steps <= limit),
            Trial.Share(trial.Strong, steps => steps <= limit - 2),
            Trial.Share(trial.Greedy, steps => steps <= limit));
    }

    /// <summary>
    /// The spacing is typed by hand to go with the field widths in ToString, so a column changed in
    /// one must be changed in the other.
    /// </summary>
    public static string Header => "level shape    size   holes starts limit  strong-win  three-stars  greedy-win";

    public override string ToString()
        => $"{Number,5} {Shape,-8} {Rows,2}x{Columns,-3} {Holes,5} {Starts,6} {Limit,5} {StrongWins,10:P0} {ThreeStars,12:P0} {GreedyWins,11:P0}";
}
