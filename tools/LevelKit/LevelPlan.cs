using Pigmora2;

namespace LevelKit;

/// <summary>What one campaign level should be: its shape, size, holes and start cells, or its picture.</summary>
public sealed record LevelPlan(int Number, FigureTypes Shape, int Rows, int Columns, HoleStyle Holes, int Starts)
{
    public bool IsPicture => Number % 5 == 0;

    /// <summary>The share of colourings on which the step limit leaves two steps to spare for a strong player.</summary>
    public double ThreeStarShare
    {
        get
        {
            // The shapes' introductions stay gentle; after them the limits tighten as the campaign goes on.
            if (Number <= ShapePlan.LastIntroduction)
            {
                return 0.95;
            }

            var progress = (Number - ShapePlan.LastIntroduction) / (double)(ShapePlan.LastLevel - ShapePlan.LastIntroduction);
            var share = 0.92 - (0.42 * progress);
            return IsPicture ? Math.Min(0.95, share + 0.05) : share;
        }
    }

    /// <summary>The share of colourings a strong player wins within the limit.</summary>
    public static double WinShare => 0.98;
}
