/*
 * Makes a level's board from its plan. A picture fixes both the holes and the single start cell,
 * with no chance involved; a plain board gets its holes from the plan's style and then its starts,
 * both drawn from one random sequence. Holes come before starts on either path, because start
 * cells are picked among the cells that are left. The number and order of random draws is part of
 * the result: an extra draw anywhere changes what follows it on that board.
 */
namespace LevelKit;

/// <summary>Turns a level's plan, or its picture, into a board: holes cut, start cells placed.</summary>
public static class LayoutMaker
{
    public static LevelLayout Make(LevelPlan plan, int seed, Picture? picture)
    {
        // Each level gets a generator made from the seed and its own number, so a change to one
        // level's draws does not shift the boards of the others.
        var random = ShapePlan.Seeded(seed, 5000 + plan.Number);
        return picture is null ? Plain(plan, random) : Pictured(plan, picture);
    }

    private static LevelLayout Pictured(LevelPlan plan, Picture picture)
    {
        if (!ShapePlan.Fits(plan.Shape, picture.Rows, picture.Columns))
        {
            throw new InvalidDataException($"The picture \"{picture.Name}\" ({picture.Rows} by {picture.Columns}) is too wide for level {plan.Number}'s {plan.Shape} board.");
        }

        var layout = new LevelLayout(plan.Number, plan.Shape, picture.Rows, picture.Columns) { Picture = new string?[picture.Rows, picture.Columns] };
        for (var i = 0; i < picture.Rows; i++)
        {
            for (var j = 0; j < picture.Columns; j++)
            {
                var colour = picture.ColourAt(i, j);
                // A picture cell without a colour is a hole.
                layout.Holes[i, j] = colour is null;
                layout.Picture[i, j] = colour;
            }
        }

        // Picks the cell nearest the top-left corner. The sort is stable, so among equals the
        // upper row wins: (0,2) comes before (1,1). A picture with no coloured cell makes First
        // throw.
        var start = Cells(layout).OrderBy(cell => cell.I + cell.J).First();
        layout.Starts[start.I, start.J] = true;
        return layout;
    }

    private static LevelLayout Plain(LevelPlan plan, Random random)
    {
        if (!ShapePlan.Fits(plan.Shape, plan.Rows, plan.Columns))
        {
            throw new InvalidOperationException($"Level {plan.Number}'s {plan.Rows} by {plan.Columns} {plan.Shape} board is too wide for the page.");
        }

        var layout = new LevelLayout(plan.Number, plan.Shape, plan.Rows, plan.Columns);
        CutHoles(layout, plan.Holes, random);
        PlaceStarts(layout, plan.Starts, random);
        return layout;
    }

    /// <summary>
    /// HoleStyle.None matches no case, which leaves the rectangle whole.
    /// </summary>
    private static void CutHoles(LevelLayout layout, HoleStyle style, Random random)
    {
        int rows = layout.Rows, columns = layout.Columns;
        switch (style)
        {
            case HoleStyle.Corners:
                // On a 12 by 10 board depth is 1 or 2; a depth of 2 cuts three cells, (0,0), (0,1)
                // and (1,0), from each corner.
                var depth = 1 + random.Next(Math.Max(1, Math.Min(rows, columns) / 4));
                Mirror(layout, (i, j) => i + j < depth);
                break;
            case HoleStyle.Centre:
                int height = Math.Max(1, rows / 4) + random.Next(2), width = Math.Max(1, columns / 4) + random.Next(2);
                // When the space left over is odd, the spare line falls below or to the right: a
                // block 3 high in 12 rows starts at row 4, with four rows above it and five below.
                int top = (rows - height) / 2, left = (columns - width) / 2;
                Fill(layout, (i, j) => i >= top && i < top + height && j >= left && j < left + width);
                break;
            case HoleStyle.Cross:
                int armRows = Math.Max(1, rows / 4) + random.Next(2), armColumns = Math.Max(1, columns / 4);
                Mirror(layout, (i, j) => i < armRows && j < armColumns);
                break;
            case HoleStyle.Scatter:
                // Between 7% and 12% of the candidate cells.
                var share = 0.07 + (random.NextDouble() * 0.05);
                var picks = new bool[rows, columns];
                for (var i = 0; i < rows; i++)
                {
                    for (var j = 0; j < columns; j++)
                    {
                        // Row 0 and column 0 are left out, and mirroring carries that to the
                        // opposite sides, so the whole rim stays free. Mirror reads only the
                        // top-left quarter, yet the draws for the other cells still move the
                        // random sequence on, and the start cells depend on it.
                        picks[i, j] = i > 0 && j > 0 && random.NextDouble() < share;
                    }
                }

                Mirror(layout, (i, j) => picks[i, j]);
                break;
            case HoleStyle.Walls:
                Walls(layout, random);
                break;
        }
    }

    /// <summary>One or two walls of holes across the board, each with one or two gaps of one or two cells.</summary>
    private static void Walls(LevelLayout layout, Random random)
    {
        var across = random.Next(2) == 0;
        var length = across ? layout.Columns : layout.Rows;
        var span = across ? layout.Rows : layout.Columns;
        var walls = span >= 11 ? 2 : 1;
        for (var w = 1; w <= walls; w++)
        {
            var line = (span * w / (walls + 1)) + random.Next(-1, 2);
            var gaps = new HashSet<int>();
            // The bound is drawn anew at every test: the first gap is certain, the second comes
            // half the time, and a third is impossible.
            for (var g = 0; g < 1 + random.Next(2); g++)
            {
                // The upper bound is exclusive, so with a length of 10 a gap starts at 1 to 7 and
                // reaches 8 at most, leaving both ends of the wall closed. A length below 3 would
                // make Next throw. Two gaps may overlap or touch, which the set absorbs.
                var at = random.Next(1, length - 2);
                gaps.Add(at);
                if (random.Next(2) == 0)
                {
                    gaps.Add(at + 1);
                }
            }

            for (var k = 0; k < length; k++)
            {
                if (!gaps.Contains(k))
                {
                    if (across)
                    {
                        layout.Holes[line, k] = true;
                    }
                    else
                    {
                        layout.Holes[k, line] = true;
                    }
                }
            }
        }
    }

    /// <summary>Holes where the test holds in the top-left quarter, mirrored into the other three corners.</summary>
    private static void Mirror(LevelLayout layout, Func<int, int, bool> topLeft)
    {
        int rows = layout.Rows, columns = layout.Columns;
        // Rounding up takes in the middle line of an odd size, which mirrors onto itself. On a 5
        // by 5 board (0,1) also marks (4,1), (0,3) and (4,3).
        for (var i = 0; i < (rows + 1) / 2; i++)
        {
            for (var j = 0; j < (columns + 1) / 2; j++)
            {
                if (topLeft(i, j))
                {
                    layout.Holes[i, j] = layout.Holes[rows - 1 - i, j] = layout.Holes[i, columns - 1 - j] = layout.Holes[rows - 1 - i, columns - 1 - j] = true;
                }
            }
        }
    }

    private static void Fill(LevelLayout layout, Func<int, int, bool> hole)
    {
        for (var i = 0; i < layout.Rows; i++)
        {
            for (var j = 0; j < layout.Columns; j++)
            {
                // Only adds holes; one already cut stays cut.
                layout.Holes[i, j] |= hole(i, j);
            }
        }
    }

    /// <summary>Start cells far apart: the first at a random cell of the rim, each next one the cell farthest from those placed.</summary>
    private static void PlaceStarts(LevelLayout layout, int starts, Random random)
    {
        var cells = Cells(layout).ToList();
        // The rim includes cells beside a hole, not just those on the board's edge.
        var rim = cells.Where(cell => cell.I == 0 || cell.J == 0 || cell.I == layout.Rows - 1 || cell.J == layout.Columns - 1 || Borders(layout, cell)).ToList();
        // One start is placed even if the plan asks for none. A board without any cell fails here
        // with an index out of range.
        var placed = new List<(int I, int J)> { (rim.Count > 0 ? rim : cells)[random.Next((rim.Count > 0 ? rim : cells).Count)] };
        while (placed.Count < starts)
        {
            // Measures each cell by its distance in rows plus columns to the nearest start, and
            // takes the largest; ties go to the first in row order. On an open 10 by 10 board with
            // a start at (0,0), the next is (9,9) and then (0,9). If more starts are asked for
            // than there are cells, cells repeat and the loop still ends.
            placed.Add(cells.OrderByDescending(cell => placed.Min(p => Math.Abs(p.I - cell.I) + Math.Abs(p.J - cell.J))).First());
        }

        foreach (var (i, j) in placed)
        {
            layout.Starts[i, j] = true;
        }
    }

    /// <summary>
    /// Inside must be tested before Holes is read, or a cell on the edge would index outside the
    /// array. Only the four straight neighbours count, whatever the board's shape.
    /// </summary>
    private static bool Borders(LevelLayout layout, (int I, int J) cell)
        => new[] { (-1, 0), (1, 0), (0, -1), (0, 1) }.Any(d => layout.Inside(cell.I + d.Item1, cell.J + d.Item2) && layout.Holes[cell.I + d.Item1, cell.J + d.Item2]);

    /// <summary>
    /// Yields the cells row by row, and the tie-breaks above rely on that order. It is lazy and
    /// reads Holes as it goes, so the holes must be final before it is walked.
    /// </summary>
    public static IEnumerable<(int I, int J)> Cells(LevelLayout layout)
    {
        for (var i = 0; i < layout.Rows; i++)
        {
            for (var j = 0; j < layout.Columns; j++)
            {
                if (!layout.Holes[i, j])
                {
                    yield return (i, j);
                }
            }
        }
    }
}
