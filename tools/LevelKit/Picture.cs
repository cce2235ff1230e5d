/*
 * Turns picture text into a checked grid of letters with a colour table, from which a cell's
 * colour can be looked up. Parse is the way in, and LoadFolder runs it on the text files of a
 * folder. The constructor is private and Parse calls Check before returning, so ColourAt can index
 * the grid and the table without checks of its own.
 */
using System.Globalization;

namespace LevelKit;

/// <summary>
/// A picture drawn as text: a name line, one line per colour ("r E53935": a letter and six
/// hexadecimal digits), a line "--", then the rows of the picture, one letter per cell, '.' for a hole.
/// </summary>
public sealed class Picture
{
    private Picture(string name, string[] rows, Dictionary<char, string> colours)
    {
        Name = name;
        Grid = rows;
        Colours = colours;
    }

    public string Name { get; }

    public string[] Grid { get; }

    public IReadOnlyDictionary<char, string> Colours { get; }

    public int Rows => Grid.Length;

    public int Columns => Grid[0].Length;

    public static Picture Parse(string text, string source)
    {
        // Blank lines vanish here, so the indexes below count only lines with content.
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r', ' ')).Where(line => line.Length > 0).ToList();
        // A missing separator gives -1 and fails the same test as one that comes too early.
        var split = lines.IndexOf("--");
        if (split < 2)
        {
            throw new FormatException($"{source}: a name, at least one colour and a line \"--\" come before the picture.");
        }

        var colours = new Dictionary<char, string>();
        foreach (var line in lines.Skip(1).Take(split - 1))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || parts[0].Length != 1 || parts[1].Length != 6 || !int.TryParse(parts[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            {
                throw new FormatException($"{source}: \"{line}\" is not a letter and six hexadecimal digits.");
            }

            // A letter listed twice keeps its last colour.
            colours[parts[0][0]] = parts[1].ToUpperInvariant();
        }

        var rows = lines.Skip(split + 1).ToArray();
        var picture = new Picture(lines[0], rows, colours);
        picture.Check(source);
        return picture;
    }

    /// <summary>
    /// Ordinal order keeps the sequence independent of file system and culture; one malformed file
    /// fails the whole load.
    /// </summary>
    public static IReadOnlyList<Picture> LoadFolder(string folder)
        => Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).Select(file => Parse(File.ReadAllText(file), Path.GetFileName(file))).ToList();

    /// <summary>The colour of a cell, or null for a hole.</summary>
    public string? ColourAt(int i, int j) => Grid[i][j] == '.' ? null : Colours[Grid[i][j]];

    private void Check(string source)
    {
        // Rows must be tested first: with no rows, Columns would fail on Grid[0].
        if (Rows is < 10 or > 16 || Columns is < 10 or > 16 || Grid.Any(row => row.Length != Columns))
        {
            throw new FormatException($"{source}: a picture is 10 to 16 cells each way, every row as long as the first.");
        }

        var unknown = Grid.SelectMany(row => row).Where(c => c != '.' && !Colours.ContainsKey(c)).Distinct().ToList();
        if (unknown.Count > 0)
        {
            throw new FormatException($"{source}: the letters {string.Join(", ", unknown)} have no colour.");
        }
    }
}
