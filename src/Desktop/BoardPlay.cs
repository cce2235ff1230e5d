/*
 * Chooses the next palette press by a beam search over a simplified copy of the live board.
 * NextTap checks that the page accepts a press, builds a fresh Model, asks it for a colour and
 * turns the matching button into a screen point. Inside Model, FirstColour grows many possible
 * regions one press at a time, using Flood to extend them, IsFinished to spot a win and Score to
 * decide which survive. Nothing is remembered between calls, and the game's own cells are only
 * read.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Orvane.UI;
using Pigmora2;
using Play = Pigmora2.GameController;

namespace Desktop;

/// <summary>
/// The script's strong player: it reads the board in play as it stands, searches for the shortest
/// line of colours that takes it whole and ends on the board's task colour (any winning line when
/// none ends on it), and answers where to tap for that line's first colour. Each tap plans again
/// from the real board, so the run wins whatever colours the board was drawn in.
/// </summary>
internal static class BoardPlay
{
    /// <summary>
    /// Regions kept per depth. Each has at most five other colours to try, so a depth after the
    /// first costs at most 48 x 5 = 240 floods.
    /// </summary>
    private const int BeamWidth = 48;

    /// <summary>The screen point of the palette button to press now; none while no board waits for a press.</summary>
    public static Vector2? NextTap()
    {
        if (BasePage.GetPage<GamePage>() is not { State: ViewState.Open, Locker: false } page
            || page._gameButtonManager is not { Interactively: true } palette
            || Play.IsGameOver
            || Play.Level?.currentSubLevel is not { } subLevel)
        {
            return null;
        }

        var board = new Model(subLevel);
        var left = subLevel.steps - Play.CurrentPlayer.stepsMade;
        // 0 stands for no task colour; the search tries only 1 to 6, so it cannot clash with a
        // real press.
        var task = Play.Level.TaskColor is { } colour ? (byte)colour : (byte)0;
        // At least one step is searched even when none is left, so the beam always gets past its
        // root, whose first colour is 0.
        var next = board.FirstColour(Math.Max(left, 1), task, palette.WithheldColors);
        for (var k = 0; k < palette.Count; k++)
        {
            var button = palette.Item(k);
            // A chosen colour whose button is missing or not interactive gives no tap; no second
            // choice is tried.
            if (button.Id == next && button.Interactivity)
            {
                var camera = Camera.AllCameras.First(found => found.SeesLayer(button.GameObject.Layer));
                var screen = camera.WorldToScreenPoint(button.Transform.Position);
                return new Vector2(screen.X, screen.Y);
            }
        }

        return null;
    }

    /// <summary>A one-player board as cells, their fixed colours, their neighbours and the region owned now.</summary>
    private sealed class Model
    {
        private readonly byte[] colours;
        private readonly int[][] neighbours;
        private readonly ulong[] owned;
        private readonly byte regionColour;

        public Model(LevelDescription subLevel)
        {
            var cells = new List<Pixel>();
            foreach (var cell in subLevel.matrix)
            {
                // Empty places and cells of state 0 are left out, so they neither block a win nor
                // carry a flood.
                if (cell is not null && cell.data.state != 0)
                {
                    cells.Add(cell);
                }
            }

            var index = new Dictionary<Pixel, int>();
            for (var k = 0; k < cells.Count; k++)
            {
                index[cells[k]] = k;
            }

            colours = [.. cells.Select(cell => cell.data.state)];
            // Links to left-out cells are dropped, and the rest become indexes into colours.
            neighbours = [.. cells.Select(cell => cell.neighborsArray.Where(n => n is not null && index.ContainsKey(n)).Select(n => index[n!]).ToArray())];
            // One bit per cell, rounded up to whole words: 70 cells need (70 + 63) / 64 = 2.
            owned = new ulong[(cells.Count + 63) / 64];
            var anyOwned = cells.Any(cell => cell.activated);
            for (var k = 0; k < cells.Count; k++)
            {
                // Before any cell is activated, the start cells form the region. Its colour is
                // then 0, which rules out no first press.
                if (anyOwned ? cells[k].activated : cells[k].data.isStartPixel)
                {
                    Set(owned, k);
                    regionColour = anyOwned ? cells[k].data.state : (byte)0;
                }
            }
        }

        /// <summary>The first colour of the best line found within the steps left.</summary>
        public byte FirstColour(int stepsLeft, byte task, IReadOnlyCollection<int> withheld)
        {
            var beam = new List<Node> { new(owned, regionColour, 0, Count(owned)) };
            // The first win that misses the task colour is held back while deeper levels may still
            // find one that ends on it.
            Node? anyWin = null;
            for (var depth = 0; depth < stepsLeft && beam.Count > 0; depth++)
            {
                var children = new Dictionary<(long, byte), Node>();
                foreach (var node in beam)
                {
                    for (byte colour = 1; colour <= 6; colour++)
                    {
                        // Repeating the region's colour gains nothing. Withheld colours are barred
                        // only from the press made now, not from later ones in the plan.
                        if (colour == node.Colour || (depth == 0 && withheld.Contains(colour)))
                        {
                            continue;
                        }

                        var grown = Flood(node.Owned, colour);
                        var count = Count(grown);
                        if (count == node.OwnedCount)
                        {
                            continue;
                        }

                        // Each line carries its opening press along, since that is all the caller
                        // needs.
                        var child = new Node(grown, colour, depth == 0 ? colour : node.First, count);
                        if (IsFinished(grown))
                        {
                            // Depths are searched in order, so the first match is the shortest
                            // among the lines the beam has kept.
                            if (task == 0 || colour == task)
                            {
                                return child.First;
                            }

                            anyWin ??= child;
                            continue;
                        }

                        var key = (Key(grown), colour);
                        // Different press orders can reach the same cells and colour. They score
                        // alike, so the strict comparison keeps the earlier one.
                        if (!children.TryGetValue(key, out var known) || Score(known) < Score(child))
                        {
                            children[key] = child;
                        }
                    }
                }

                beam = [.. children.Values.OrderByDescending(Score).Take(BeamWidth)];
            }

            // Without a win, the best region still in the beam decides; 1 is the last resort when
            // no press could grow the region.
            return anyWin?.First ?? beam.FirstOrDefault()?.First ?? 1;
        }

        private ulong[] Flood(ulong[] region, byte colour)
        {
            // Copied because sibling lines start from the same array, and the root's is the
            // model's own.
            var grown = (ulong[])region.Clone();
            var queue = new Queue<int>();
            for (var k = 0; k < colours.Length; k++)
            {
                if (Has(region, k))
                {
                    queue.Enqueue(k);
                }
            }

            while (queue.Count > 0)
            {
                foreach (var n in neighbours[queue.Dequeue()])
                {
                    // Newly taken cells join the queue, so a whole chain of the colour falls in
                    // one press and stops at the first other colour.
                    if (!Has(grown, n) && colours[n] == colour)
                    {
                        Set(grown, n);
                        queue.Enqueue(n);
                    }
                }
            }

            return grown;
        }

        private bool IsFinished(ulong[] region)
        {
            for (var k = 0; k < colours.Length; k++)
            {
                // Only cells touching the region matter, so a part of the board it cannot reach
                // does not prevent a win.
                if (Has(region, k) && neighbours[k].Any(n => !Has(region, n)))
                {
                    return false;
                }
            }

            return true;
        }

        // Clearing a colour from the free cells is worth about a sixth of the board: a step never spent again.
        private double Score(Node node)
        {
            var free = 0;
            for (var k = 0; k < colours.Length; k++)
            {
                if (!Has(node.Owned, k))
                {
                    // Bit c is set when colour c remains outside the region, so repeats count
                    // once.
                    free |= 1 << colours[k];
                }
            }

            // With 60 cells, 30 owned and 4 colours still free, the score is 30 + 2 x 60 / 6 = 50.
            return node.OwnedCount + ((6 - BitOperations.PopCount((uint)free)) * colours.Length / 6.0);
        }

        /// <summary>
        /// Cell 70 sits in word 1 (70 &gt;&gt; 6), bit 6 (70 &amp; 63). Set uses the same split and
        /// changes the array it is given.
        /// </summary>
        private static bool Has(ulong[] bits, int k) => (bits[k >> 6] & (1UL << (k & 63))) != 0;

        private static void Set(ulong[] bits, int k) => bits[k >> 6] |= 1UL << (k & 63);

        private static int Count(ulong[] bits) => bits.Sum(word => BitOperations.PopCount(word));

        /// <summary>
        /// Arrays compare by reference, so the dictionary needs a number computed from their
        /// contents.
        /// </summary>
        private static long Key(ulong[] bits)
        {
            var hash = 17L;
            foreach (var word in bits)
            {
                hash = (hash * 31) ^ (long)word;
            }

            return hash;
        }

        /// <summary>
        /// Owned must not change once a node exists, as OwnedCount is stored alongside it and not
        /// recounted.
        /// </summary>
        private sealed record Node(ulong[] Owned, byte Colour, byte First, int OwnedCount);
    }
}
