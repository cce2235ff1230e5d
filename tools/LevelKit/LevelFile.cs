using System.Globalization;
using System.Text;
using Pigmora2;

namespace LevelKit;

/// <summary>
/// Writes a board as the game's level reader takes it: one sub-level named after the level, a header
/// of rows, columns, steps and shape, then an entry for every start cell, hole and picture cell.
/// </summary>
public static class LevelFile
{
    public static string Path(string levelsFolder, int number) => System.IO.Path.Combine(levelsFolder, $"Level{number}.xml");

    public static string Write(LevelLayout layout)
    {
        var name = "lv" + layout.Number.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder();
        text.Append("<level>\n  <").Append(name).Append(">\n");
        text.Append(CultureInfo.InvariantCulture, $"    <header><r si=\"{layout.Rows}\"/><c sj=\"{layout.Columns}\"/><s st=\"{layout.Steps}\"/><m m=\"{ShapeName(layout.Shape)}\"/></header>\n");
        text.Append("    <cells>\n");
        for (var i = 0; i < layout.Rows; i++)
        {
            for (var j = 0; j < layout.Columns; j++)
            {
                var entry = Entry(layout, i, j);
                if (entry.Length > 0)
                {
                    text.Append(CultureInfo.InvariantCulture, $"      <cell i=\"{i}\" j=\"{j}\"{entry}/>\n");
                }
            }
        }

        text.Append("    </cells>\n  </").Append(name).Append(">\n</level>\n");
        return text.ToString();
    }

    public static string ShapeName(FigureTypes shape) => shape switch
    {
        FigureTypes.Square => "cubic",
        FigureTypes.Circle => "circle",
        FigureTypes.Hexagon => "hexagon",
        _ => "rhomb",
    };

    private static string Entry(LevelLayout layout, int i, int j)
    {
        if (layout.Holes[i, j])
        {
            return " a=\"1\"";
        }

        var entry = layout.Starts[i, j] ? " s=\"1\"" : string.Empty;
        if (layout.Picture?[i, j] is { } colour)
        {
            entry += $" c=\"{Channel(colour, 0)},{Channel(colour, 2)},{Channel(colour, 4)},1\"";
        }

        return entry;
    }

    // The reader scales a channel by 255 and drops the fraction, so the middle of the byte's step is
    // written; full strength is written as 1, since a channel goes from 0 to 1.
    private static string Channel(string hex, int at)
    {
        var value = int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Math.Min(1.0, (value + 0.5) / 255.0).ToString("0.######", CultureInfo.InvariantCulture);
    }
}
