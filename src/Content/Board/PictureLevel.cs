using Pigmora2;

namespace Content.Board;

/// <summary>A small picture board of our own for the showcase: a heart on a pale ground, played without a step limit and filled when won.</summary>
public static class PictureLevel
{
    public const int Number = 9001;

    private static readonly string[] Rows =
    [
        ".ggggggg.",
        "ggrrgrrgg",
        "grrprrrrg",
        "grprrrrrg",
        "grrrrrrrg",
        "ggrrrrrgg",
        "gggrrrggg",
        ".gggrggg.",
        "..ggggg..",
    ];

    private static readonly Dictionary<char, string> Palette = new()
    {
        ['g'] = "#FFF1C9",
        ['r'] = "#E7546A",
        ['p'] = "#FFB3C1",
    };

    public static Level Create()
    {
        var level = global::Core.NonrandomLevels.CreateTemplate(Number, Rows.Length, Rows[0].Length, 40, false, FigureTypes.Square, GameMode.Adventure);
        var records = level.currentSubLevel!.matrixData;
        for (var i = 0; i < Rows.Length; i++)
        {
            for (var j = 0; j < Rows[i].Length; j++)
            {
                var symbol = Rows[i][j];
                records[i, j].state = symbol == '.' ? (byte)0 : (byte)1;
                records[i, j].hexColor = Palette.GetValueOrDefault(symbol, "#FFFFFF");
            }
        }

        records[Rows.Length / 2, Rows[0].Length / 2].isStartPixel = true;
        return level;
    }
}
