using System.Globalization;
using System.Xml;

namespace Pigmora2;

/// <summary>
/// Reads a level file: sub-levels named "lv" + the number, each with a header of four nodes (rows,
/// columns, steps, shape) and a list of cell entries; nodes are taken by position. A malformed
/// file, or one whose board the rules cannot play (no rows, no columns, no start cell, a cell
/// outside the board), fails the load with an error naming the level, the node and the
/// attribute, and no level is produced.
/// </summary>
public static class LevelParser
{
    public static Level LoadLevel(int n)
    {
        var path = ResourcePath(n);
        var asset = Resources.Load<TextAsset>(path) ?? throw new InvalidDataException($"{Name(n)} is missing.");
        var document = Parse(asset.Text, n);
        var level = new Level { levelNumber = n };
        var subLevelName = "lv" + n.ToString(CultureInfo.InvariantCulture);
        foreach (XmlNode child in document.DocumentElement!.ChildNodes)
        {
            if (child.Name == subLevelName)
            {
                level.subLevels.Add(ReadSubLevel(child, n));
            }
        }

        if (level.subLevels.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, $"{Name(n)} has no sub-level named {subLevelName}.");
        }

        level.allSteps = level.subLevels[0].steps;
        return level;
    }

    private static string ResourcePath(int n) => "Levels/Level" + n.ToString(CultureInfo.InvariantCulture);

    private static string Name(int n) => string.Format(CultureInfo.InvariantCulture, "Level {0} (\"{1}\")", n, ResourcePath(n));

    /// <summary>
    /// A level file names no document type; one that declares entities could make the reader
    /// expand them without bound or reach outside the game, so such a file is refused. Nodes are
    /// taken by position, so comments and processing instructions are left out wherever they sit.
    /// </summary>
    private static XmlDocument Parse(string text, int n)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreWhitespace = true,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var document = new XmlDocument { XmlResolver = null };
            document.Load(reader);
            return document;
        }
        catch (XmlException exception)
        {
            throw new XmlException($"{Name(n)} is not a well-formed document: {exception.Message}", exception, exception.LineNumber, exception.LinePosition);
        }
    }

    private static LevelDescription ReadSubLevel(XmlNode node, int n)
    {
        var header = Child(node, 0, n);
        var shape = ReadShape(Child(header, 3, n), n);
        var subLevel = new LevelDescription
        {
            x = ReadSize(Child(header, 0, n), "si", "row", n),
            y = ReadSize(Child(header, 1, n), "sj", "column", n),
            steps = ReadByte(Child(header, 2, n), "st", n),
            figureType = shape,
        };
        subLevel.matrixData = new PixelData[subLevel.x, subLevel.y];
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                subLevel.matrixData[i, j] = new PixelData { i = (byte)i, j = (byte)j, state = 1 };
            }
        }

        foreach (XmlNode entry in Child(node, 1, n).ChildNodes)
        {
            ApplyEntry(subLevel, entry, n);
        }

        if (!subLevel.matrixData.Cast<PixelData>().Any(record => record.isStartPixel))
        {
            throw new InvalidDataException($"{Where(node, n)} has no start cell, so nobody could make a step.");
        }

        return subLevel;
    }

    private static void ApplyEntry(LevelDescription subLevel, XmlNode entry, int n)
    {
        var i = ReadByte(entry, "i", n);
        var j = ReadByte(entry, "j", n);
        if (i >= subLevel.x || j >= subLevel.y)
        {
            throw new IndexOutOfRangeException($"{Where(entry, n)} has attributes \"i\" = {i} and \"j\" = {j}, which put the cell outside its board of {subLevel.x} rows by {subLevel.y} columns.");
        }

        var record = subLevel.matrixData[i, j];
        if (entry.Attributes?["s"] is not null)
        {
            record.isStartPixel = true;
            record.startPixelIndex = 0;
        }

        if (entry.Attributes?["a"] is not null)
        {
            record.state = 0;
        }

        if (n % 5 == 0)
        {
            record.hexColor = PictureColor(entry, n);
        }
    }

    private static string PictureColor(XmlNode entry, int n)
    {
        var text = entry.Attributes?["c"]?.Value;
        if (text is null)
        {
            return "FFFFFF";
        }

        var parts = text.Split(',');
        var channels = new float[4];
        var parsed = parts.Length >= 4;
        for (var k = 0; parsed && k < channels.Length; k++)
        {
            parsed = float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out channels[k]);
        }

        if (!parsed)
        {
            throw new FormatException($"{Where(entry, n)}, attribute \"c\" = \"{text}\" is not four numbers (red, green, blue, alpha) separated by commas.");
        }

        // A picture colour has no alpha, but an alpha that does not parse still marks the file as broken.
        return Colors.ColorToHex(new Color32(Channel(channels[0]), Channel(channels[1]), Channel(channels[2])));
    }

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f);

    private static FigureTypes ReadShape(XmlNode node, int n)
    {
        var value = Attribute(node, "m", n);
        return value switch
        {
            "hexagon" => FigureTypes.Hexagon,
            "rhomb" => FigureTypes.Rhombe,
            "cubic" => FigureTypes.Square,
            "circle" => FigureTypes.Circle,
            _ => throw new ArgumentOutOfRangeException(nameof(node), value, $"{Where(node, n)}, attribute \"m\" = \"{value}\" is not one of the shapes cubic, circle, hexagon, rhomb."),
        };
    }

    private static XmlNode Child(XmlNode node, int position, int n)
        => position < node.ChildNodes.Count
            ? node.ChildNodes[position]!
            : throw new InvalidDataException($"{Where(node, n)} lacks its child node {position}.");

    private static string Attribute(XmlNode node, string name, int n)
        => node.Attributes?[name]?.Value ?? throw new InvalidDataException($"{Where(node, n)} lacks the attribute \"{name}\".");

    private static byte ReadByte(XmlNode node, string name, int n)
    {
        var text = Attribute(node, name, n);
        if (!byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"{Where(node, n)}, attribute \"{name}\" = \"{text}\" is not a whole number from 0 to 255.");
        }

        return value;
    }

    /// <summary>A count of rows or columns: a board without any has no cell to play.</summary>
    private static byte ReadSize(XmlNode node, string name, string line, int n)
    {
        var size = ReadByte(node, name, n);
        return size > 0 ? size : throw new InvalidDataException($"{Where(node, n)}, attribute \"{name}\" = \"0\": a board needs at least one {line}.");
    }

    /// <summary>The level and the node, as a path of names with each node's place among its namesakes.</summary>
    private static string Where(XmlNode node, int n)
    {
        var steps = new Stack<string>();
        for (var at = node; at is { NodeType: not XmlNodeType.Document }; at = at.ParentNode)
        {
            var place = 1;
            for (var before = at.PreviousSibling; before is not null; before = before.PreviousSibling)
            {
                place += before.Name == at.Name ? 1 : 0;
            }

            steps.Push(string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", at.Name, place));
        }

        return $"{Name(n)}, node /{string.Join('/', steps)}";
    }
}
