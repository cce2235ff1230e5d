/*
 * Turns a list of level figures into a finished PNG without a graphics library. Write sets the
 * order: axes first, then three series, then the legend, each painting over what is already there,
 * and last the encoding to bytes. X and Y turn a level number and a share into pixels, so
 * everything inside the frame goes through them. The nested Canvas holds the pixels and knows
 * nothing of levels. The figures must be in ascending level order and not empty, since the scale
 * comes from the first and last entry and the curves join neighbours in the list.
 */
using System.IO.Compression;

namespace LevelChecker;

/// <summary>
/// Draws the difficulty curve as a PNG: per level, the share of colourings the strong player wins,
/// wins with three stars, and the greedy player wins; dots per level, lines over nine levels.
/// </summary>
public static class CurvePlot
{
    /// <summary>
    /// The margins leave a plotting area of 1110 by 420 pixels; the labels and the legend are drawn
    /// in the margins.
    /// </summary>
    private const int Width = 1200;
    private const int Height = 520;
    private const int Left = 70;
    private const int Right = 20;
    private const int Top = 50;
    private const int Bottom = 50;

    private static readonly (byte R, byte G, byte B) Strong = (46, 125, 50);
    private static readonly (byte R, byte G, byte B) Stars = (249, 168, 37);
    private static readonly (byte R, byte G, byte B) Greedy = (198, 40, 40);
    private static readonly (byte R, byte G, byte B) Grid = (224, 224, 224);
    private static readonly (byte R, byte G, byte B) Ink = (66, 66, 66);

    /// <summary>
    /// Later series cover earlier ones where they meet, so the greedy curve ends up on top. An
    /// existing file at the path is overwritten, but its folder must exist.
    /// </summary>
    public static void Write(string path, IReadOnlyList<LevelFigures> figures)
    {
        var image = new Canvas(Width, Height);
        DrawAxes(image, figures);
        DrawSeries(image, figures, f => f.StrongWins, Strong);
        DrawSeries(image, figures, f => f.ThreeStars, Stars);
        DrawSeries(image, figures, f => f.GreedyWins, Greedy);
        DrawLegend(image);
        File.WriteAllBytes(path, image.Png());
    }

    /// <summary>
    /// Scales linearly between the first and last level: with levels 5 to 175, level 90 is halfway,
    /// so 70 + 555 = 625. Math.Max keeps a list of one level from dividing by zero and puts it at
    /// the left edge.
    /// </summary>
    private static int X(double level, IReadOnlyList<LevelFigures> figures)
    {
        double first = figures[0].Number, last = figures[^1].Number;
        return Left + (int)Math.Round((level - first) / Math.Max(1, last - first) * (Width - Left - Right));
    }

    /// <summary>
    /// Rows count downwards, so the share is turned over: 1 lands on row 50, 0.5 on row 260 and 0
    /// on row 470.
    /// </summary>
    private static int Y(double share) => Top + (int)Math.Round((1 - share) * (Height - Top - Bottom));

    private static void DrawAxes(Canvas image, IReadOnlyList<LevelFigures> figures)
    {
        for (var share = 0; share <= 100; share += 25)
        {
            image.Line(Left, Y(share / 100.0), Width - Right, Y(share / 100.0), Grid, 1);
            // Right-aligns the label so that it ends 10 pixels left of the axis; the added 1 makes
            // room for the percent sign.
            image.Text(share + "%", Left - 10 - (Glyphs.Advance * (share.ToString().Length + 1)), Y(share / 100.0) - 7, Ink);
        }

        for (var level = 25; level <= figures[^1].Number; level += 25)
        {
            image.Line(X(level, figures), Top, X(level, figures), Height - Bottom, Grid, 1);
            image.Text(level.ToString(), X(level, figures) - (Glyphs.Advance * level.ToString().Length / 2), Height - Bottom + 12, Ink);
        }

        // The dark axes come after the grid so that they cover the pale lines at 0% and at the
        // left edge.
        image.Line(Left, Height - Bottom, Width - Right, Height - Bottom, Ink, 1);
        image.Line(Left, Top, Left, Height - Bottom, Ink, 1);
        image.Text("LEVEL", (Width / 2) - 20, Height - 18, Ink);
    }

    private static void DrawSeries(Canvas image, IReadOnlyList<LevelFigures> figures, Func<LevelFigures, double> share, (byte R, byte G, byte B) colour)
    {
        // All the dots go down before the first line segment, so this series' curve is not broken
        // up by its own dots.
        foreach (var figure in figures)
        {
            image.Dot(X(figure.Number, figures), Y(share(figure)), colour);
        }

        (int X, int Y)? last = null;
        for (var k = 0; k < figures.Count; k++)
        {
            // Takes the level, up to four before it and up to four after it. At k = 10 that is
            // entries 6 to 14; at k = 0 only 0 to 4, and Take simply stops at the end of the list,
            // so the average near either end rests on fewer levels.
            var window = figures.Skip(Math.Max(0, k - 4)).Take(Math.Min(k, 4) + 5).ToList();
            var point = (X(figures[k].Number, figures), Y(window.Average(share)));
            // The first point has nothing to join to, so it only becomes the start of the next
            // segment.
            if (last is { } from)
            {
                image.Line(from.X, from.Y, point.Item1, point.Item2, colour, 3);
            }

            last = point;
        }
    }

    private static void DrawLegend(Canvas image)
    {
        var x = Left + 10;
        foreach (var (name, colour) in new[] { ("STRONG WINS", Strong), ("THREE STARS", Stars), ("GREEDY WINS", Greedy) })
        {
            image.Line(x, 24, x + 30, 24, colour, 4);
            image.Text(name, x + 40, 18, Ink);
            // Moves past the 30-pixel sample with its gap, then the name, then 40 pixels of space
            // before the next entry.
            x += 40 + (Glyphs.Advance * name.Length) + 40;
        }
    }

    /// <summary>An RGB image with lines, dots and text in a small bitmap font, written as a PNG.</summary>
    private sealed class Canvas(int width, int height)
    {
        /// <summary>
        /// Three bytes per pixel, row after row from the top left; filling with 255 makes the
        /// background white.
        /// </summary>
        private readonly byte[] pixels = Enumerable.Repeat((byte)255, width * height * 3).ToArray();

        public void Set(int x, int y, (byte R, byte G, byte B) colour)
        {
            // Drops points outside the image, so callers may draw over the edge. Without the test
            // on x, a point past the right edge would land at the start of the next row.
            if (x >= 0 && y >= 0 && x < width && y < height)
            {
                var at = ((y * width) + x) * 3;
                (pixels[at], pixels[at + 1], pixels[at + 2]) = colour;
            }
        }

        public void Line(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) colour, int thickness)
        {
            // Stepping along the longer side moves at most one pixel each way per step, so the
            // line has no holes. Both ends are drawn, and a line of no length still sets its
            // single point because the divisor is at least 1.
            var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
            for (var s = 0; s <= steps; s++)
            {
                var x = x0 + ((x1 - x0) * s / Math.Max(1, steps));
                var y = y0 + ((y1 - y0) * s / Math.Max(1, steps));
                // Spreads the thickness both down and across, so flat and steep lines alike get
                // their width: 3 covers offsets -1 to 1, and 4 covers -2 to 1.
                for (var d = 0; d < thickness; d++)
                {
                    Set(x, y + d - (thickness / 2), colour);
                    Set(x + d - (thickness / 2), y, colour);
                }
            }
        }

        public void Dot(int x, int y, (byte R, byte G, byte B) colour)
        {
            for (var dy = -2; dy <= 2; dy++)
            {
                for (var dx = -2; dx <= 2; dx++)
                {
                    // Keeps the offsets within a radius of 2, which makes a round dot of 13 pixels
                    // instead of a 5 by 5 square.
                    if ((dx * dx) + (dy * dy) <= 4)
                    {
                        Set(x + dx, y + dy, Blend(colour));
                    }
                }
            }
        }

        public void Text(string text, int x, int y, (byte R, byte G, byte B) colour)
        {
            foreach (var character in text)
            {
                Glyphs.Draw(character, (gx, gy) =>
                {
                    // Enlarges each font pixel to a 2 by 2 block: k runs through the offsets
                    // (0,0), (1,0), (0,1) and (1,1).
                    for (var k = 0; k < 4; k++)
                    {
                        Set(x + (gx * 2) + (k % 2), y + (gy * 2) + (k / 2), colour);
                    }
                });
                x += Glyphs.Advance;
            }
        }

        public byte[] Png()
        {
            var raw = new MemoryStream();
            for (var y = 0; y < height; y++)
            {
                // PNG wants a filter type before every row; 0 means the row's bytes are stored
                // unfiltered.
                raw.WriteByte(0);
                raw.Write(pixels, y * width * 3, width * 3);
            }

            var compressed = new MemoryStream();
            // The stream must be disposed before the compressed bytes are read, because that is
            // when the last block and the checksum are written.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                raw.WriteTo(zlib);
            }

            var png = new MemoryStream();
            png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
            var header = new byte[13];
            BigEndian(header, 0, (uint)width);
            BigEndian(header, 4, (uint)height);
            // Eight bits per channel, then colour type 2, plain RGB. The three bytes left at zero
            // select the standard compression and filtering, and no interlacing.
            header[8] = 8;
            header[9] = 2;
            Chunk(png, "IHDR", header);
            Chunk(png, "IDAT", compressed.ToArray());
            Chunk(png, "IEND", []);
            return png.ToArray();
        }

        // The dots are drawn lighter than the lines, so the trend stands out over the levels' spread.
        private static (byte R, byte G, byte B) Blend((byte R, byte G, byte B) colour)
            => ((byte)((colour.R + 255) / 2), (byte)((colour.G + 255) / 2), (byte)((colour.B + 255) / 2));

        /// <summary>
        /// The length counts the data alone, while the checksum covers the four type letters as
        /// well; readers reject a chunk that mixes these up.
        /// </summary>
        private static void Chunk(Stream png, string type, byte[] data)
        {
            var length = new byte[4];
            BigEndian(length, 0, (uint)data.Length);
            png.Write(length);
            var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            png.Write(body);
            var crc = new byte[4];
            BigEndian(crc, 0, Crc32(body));
            png.Write(crc);
        }

        /// <summary>
        /// PNG stores numbers with the highest byte first: 1200 becomes 0, 0, 4, 176.
        /// </summary>
        private static void BigEndian(byte[] target, int at, uint value)
        {
            for (var k = 0; k < 4; k++)
            {
                target[at + k] = (byte)(value >> (24 - (8 * k)));
            }
        }

        /// <summary>
        /// The CRC-32 that PNG prescribes, worked out bit by bit without a table; the start value
        /// of all ones and the final inversion are both part of the standard.
        /// </summary>
        private static uint Crc32(byte[] data)
        {
            var crc = 0xFFFFFFFFu;
            foreach (var b in data)
            {
                crc ^= b;
                for (var k = 0; k < 8; k++)
                {
                    crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
                }
            }

            return ~crc;
        }
    }
}
