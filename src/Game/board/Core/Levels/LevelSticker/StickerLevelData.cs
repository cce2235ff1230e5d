/*
 * Holds the sticker picture as a grid of colour strings, which GenerateFromLevel can copy from a
 * sub-level's cell data.
 */
namespace Pigmora2.Core.Levels.LevelSticker;

/// <summary>The sticker picture of a sub-level: picture colours by row and column.</summary>
public class StickerLevelData
{
    public int X;
    public int Y;
    public float Scale;
    /// <summary>
    /// Starts as a 0 by 0 array, so its Length is 0 and LevelController preloads nothing.
    /// </summary>
    public string[,] Colors = new string[0, 0];

    public static StickerLevelData GenerateFromLevel(LevelDescription subLevel)
    {
        var data = new StickerLevelData { X = subLevel.x, Y = subLevel.y, Scale = 1f, Colors = new string[subLevel.x, subLevel.y] };
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                // A missing colour becomes an empty string, so the copied grid holds no null.
                data.Colors[i, j] = subLevel.matrixData[i, j].hexColor ?? string.Empty;
            }
        }

        return data;
    }
}
