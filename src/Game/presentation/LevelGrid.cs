using Engine.Tweening;

namespace Pigmora2;

/// <summary>
/// The grid layout of a board: the cell scale that fits a grid into the field box, and the places
/// of the cells on each shape's grid. The board is centred in its box, whatever the box's centre
/// and proportions, and scaled by the tighter of the two fits, so wide boards fit as well as tall ones.
/// </summary>
public static class LevelGrid
{
    public const float MaxScale = 1.65f;
    public const float HexagonColumnStep = 0.747f;
    public const float SlideSeconds = 1f;

    /// <summary>The uniform cell scale of a grid of <paramref name="x"/> rows and <paramref name="y"/> columns.</summary>
    public static Vector3 CalculateScale(int x, int y, Vector2 fieldSize, FigureTypes figure, Vector2 itemSize)
    {
        // Odd columns stand half a row lower, so such a board is half a row taller than its rows.
        var rows = figure == FigureTypes.Hexagon || (figure == FigureTypes.Rhombe && y > 1) ? x + 0.5f : x;
        var byHeight = fieldSize.Y / Math.Max(rows, 1f) / itemSize.Y;
        var (columnStep, _) = Steps(figure, itemSize);
        var span = (columnStep * (Math.Max(y, 1) - 1)) + itemSize.X;
        var byWidth = fieldSize.X / span;
        var scale = MathF.Min(MathF.Min(byHeight, byWidth), MaxScale);
        return new Vector3(scale, scale, 1f);
    }

    /// <summary>The column step and the drop of odd columns for cells of <paramref name="itemSize"/>.</summary>
    public static (float ColumnStep, float OddColumnDrop) Steps(FigureTypes figure, Vector2 itemSize) => figure switch
    {
        FigureTypes.Rhombe => (0.5f * itemSize.X, 0.5f * itemSize.Y),
        FigureTypes.Hexagon => (HexagonColumnStep * itemSize.X, 0.5f * itemSize.Y),
        _ => (itemSize.X, 0f),
    };

    /// <summary>Places every non-empty item of the grid (rows by columns) in the field box; with <paramref name="asSublevel"/> each slides in from <paramref name="offsetPosition"/> to the right.</summary>
    public static void ApplyPosition<T>(T?[,] items, int x, int y, Bounds fieldBoundary, FigureTypes figure, Vector2 itemSize, bool asSublevel, bool flipped, float offsetPosition)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(items);
        var (columnStep, drop) = Steps(figure, itemSize);
        var rowStep = itemSize.Y;
        var hasOddColumn = y > 1 && drop > 0f;
        var width = columnStep * (y - 1);
        var height = (rowStep * (x - 1)) + (hasOddColumn ? drop : 0f);
        var center = fieldBoundary.Center;
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
            {
                if (items[i, j] is not { } item)
                {
                    continue;
                }

                var a = (columnStep * j) - (width / 2f);
                var b = (rowStep * i) + ((j & 1) == 1 ? drop : 0f) - (height / 2f);
                if (flipped)
                {
                    (a, b) = (-a, -b);
                }

                Place(item.Transform, new Vector3(center.X + a, center.Y - b, center.Z), asSublevel, offsetPosition);
            }
        }
    }

    private static void Place(Transform transform, Vector3 place, bool asSublevel, float offsetPosition)
    {
        if (!asSublevel)
        {
            transform.LocalPosition = place;
            return;
        }

        transform.LocalPosition = new Vector3(place.X + offsetPosition, place.Y, 0f);
        transform.LocalMoveXTo(place.X, SlideSeconds);
    }
}
