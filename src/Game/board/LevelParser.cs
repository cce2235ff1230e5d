using System.Globalization;
using System.Xml;

namespace Pigmora2;

/// <summary>
/// Reads a level file: sub-levels named "lv" + the number, each with a header of four nodes (rows,
/// columns, steps, shape) and a list of cell entries; nodes are taken by position. A malformed
/// file fails the load with an error naming the problem, and no level is produced.
/// </summary>
public static class LevelParser
{
    public static Level LoadLevel(int n)
    {
        var path = "Levels/Level" + n.ToString(CultureInfo.InvariantCulture);
        var asset = Resources.Load<TextAsset>(path) ?? throw new InvalidDataException($"The level file \"{path}\" is missing.");
        var document = Parse(asset.Text);
        var level = new Level { levelNumber = n };
        var subLevelName = "lv" + n.ToString(CultureInfo.InvariantCulture);
        foreach (XmlNode child in document.DocumentElement!.ChildNodes)
        {
            if (child.Name == subLevelName)
            {
                level.subLevels.Add(ReadSubLevel(child, n, path));
            }
        }

        if (level.subLevels.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, $"The level file \"{path}\" has no sub-level named {subLevelName}.");
        }

        level.allSteps = level.subLevels[0].steps;
        return level;
    }

    /// <summary>
    /// A level file names no document type; one that declares entities could make the reader
    /// expand them without bound or reach outside the game, so such a file is refused.
    /// </summary>
    private static XmlDocument Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreWhitespace = true };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        return document;
    }

    private static LevelDescription ReadSubLevel(XmlNode node, int n, string path)
    {
        var header = Child(node, 0, path);
        var shape = ReadShape(Attribute(Child(header, 3, path), "m", path), path);
        var subLevel = new LevelDescription
        {
            x = ReadByte(Attribute(Child(header, 0, path), "si", path), "si", path),
            y = ReadByte(Attribute(Child(header, 1, path), "sj", path), "sj", path),
            steps = ReadByte(Attribute(Child(header, 2, path), "st", path), "st", path),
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

        foreach (XmlNode entry in Child(node, 1, path).ChildNodes)
        {
            ApplyEntry(subLevel, entry, n, path);
        }

        return subLevel;
    }

    private static void ApplyEntry(LevelDescription subLevel, XmlNode entry, int n, string path)
    {
        var i = ReadByte(Attribute(entry, "i", path), "i", path);
        var j = ReadByte(Attribute(entry, "j", path), "j", path);
        if (i >= subLevel.x || j >= subLevel.y)
        {
            throw new IndexOutOfRangeException($"The level file \"{path}\" lists the cell ({i}, {j}) outside its {subLevel.x} by {subLevel.y} board.");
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
            record.hexColor = PictureColor(entry.Attributes?["c"]?.Value, path);
        }
    }

    private static string PictureColor(string? text, string path)
    {
        if (text is null)
        {
            return "FFFFFF";
        }

        var parts = text.Split(',');
        if (parts.Length < 4)
        {
            throw new FormatException($"The picture colour \"{text}\" in \"{path}\" needs four numbers.");
        }

        var channels = new byte[3];
        for (var k = 0; k < 3; k++)
        {
            var value = float.Parse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture);
            channels[k] = (byte)(Math.Clamp(value, 0f, 1f) * 255f);
        }

        // A picture colour has no alpha, but an alpha that does not parse still marks the file as broken.
        _ = float.Parse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture);
        return Colors.ColorToHex(new Color32(channels[0], channels[1], channels[2]));
    }

    private static FigureTypes ReadShape(string value, string path) => value switch
    {
        "hexagon" => FigureTypes.Hexagon,
        "rhomb" => FigureTypes.Rhombe,
        "cubic" => FigureTypes.Square,
        "circle" => FigureTypes.Circle,
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, $"The level file \"{path}\" names an unknown cell shape."),
    };

    private static XmlNode Child(XmlNode node, int position, string path)
        => position < node.ChildNodes.Count
            ? node.ChildNodes[position]!
            : throw new InvalidDataException($"The level file \"{path}\" lacks child node {position} of <{node.Name}>.");

    private static string Attribute(XmlNode node, string name, string path)
        => node.Attributes?[name]?.Value ?? throw new InvalidDataException($"The level file \"{path}\" lacks the attribute \"{name}\" on <{node.Name}>.");

    private static byte ReadByte(string text, string name, string path)
    {
        if (!byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"The attribute \"{name}\" = \"{text}\" in \"{path}\" is not a number from 0 to 255.");
        }

        return value;
    }
}
