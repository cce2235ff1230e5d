using Engine.Sprites;

namespace Content.Comics;

/// <summary>
/// The comic's five pictures, "c_1" to "c_5": a grey board that colour takes over page by page,
/// from one corner cell to the whole board. Painted once per world into one atlas.
/// </summary>
public static class ComicsPictures
{
    public const int Count = 5;
    public const int Cells = 6;
    public const int CellPixels = 40;
    public const int Gap = 6;
    public const int Side = (Cells * CellPixels) + ((Cells + 1) * Gap);
    public const float PixelsPerUnit = 50f;

    private static readonly Color32 Grey = Colors.GetGameColor(ColorType.Gray);

    /// <summary>The share of the board in colour on each picture.</summary>
    private static readonly float[] ColouredShare = [0.03f, 0.28f, 0.55f, 0.8f, 1f];

    public static SpriteCollection Paint()
    {
        var texture = new Texture2D(Side * Count, Side, "comics");
        Array.Fill(texture.Pixels, new Color32(255, 255, 255, 0));
        var regions = new SpriteRegion[Count];
        for (var picture = 0; picture < Count; picture++)
        {
            PaintPicture(texture, picture * Side, ColouredShare[picture]);
            regions[picture] = new SpriteRegion("c_" + (picture + 1), new Rect(picture * Side, 0, Side, Side), new Vector2(0.5f, 0.5f));
        }

        texture.Apply();
        return new SpriteCollection("comics", new SpriteAtlas(texture, regions, PixelsPerUnit));
    }

    // Cells take colour in order of their distance from the bottom-left corner, as a flood would.
    private static void PaintPicture(Texture2D texture, int left, float share)
    {
        var order = Enumerable.Range(0, Cells * Cells).OrderBy(cell => (cell % Cells) + (cell / Cells)).ThenBy(cell => cell).ToArray();
        var coloured = (int)MathF.Round(share * order.Length);
        for (var rank = 0; rank < order.Length; rank++)
        {
            var cell = order[rank];
            var tint = rank < coloured ? Colors.GetGameColor((ColorType)(1 + ((cell * 7 / 3) % 6))) : Grey;
            PaintCell(texture, left + Gap + ((cell % Cells) * (CellPixels + Gap)), Gap + ((cell / Cells) * (CellPixels + Gap)), tint);
        }
    }

    private static void PaintCell(Texture2D texture, int x, int y, Color32 tint)
    {
        const float radius = 8f;
        for (var row = 0; row < CellPixels; row++)
        {
            for (var column = 0; column < CellPixels; column++)
            {
                var dx = MathF.Max(MathF.Max(radius - column - 0.5f, column + 0.5f - (CellPixels - radius)), 0f);
                var dy = MathF.Max(MathF.Max(radius - row - 0.5f, row + 0.5f - (CellPixels - radius)), 0f);
                var coverage = Math.Clamp(radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                if (coverage > 0f)
                {
                    texture.SetPixel(x + column, y + row, tint with { A = (byte)(255 * coverage) });
                }
            }
        }
    }
}
