using Engine.Sprites;

namespace Pigmora2;

/// <summary>
/// The soft shadow behind a coloured cell, widened on the sides where the board ends; cells that
/// neighbours enclose have none. Off in the AR mode.
/// </summary>
public class PixelShadow : Behaviour, IPoolable
{
    public const string SquareSpriteName = "square_shadow";
    public const string HexagonSpriteName = "hexagon_shadow";
    public const float HalfShadowSize = 114f;
    public const float FilledShadowSize = 150f;

    private static readonly Vector3 SquarePosition = new(0.0075f, -0.0075f, 1f);
    private static readonly Vector3 RhombePosition = new(0.0105f, 0f, 1f);

    public SlicedSprite? _shadow;

    public static bool IsNeedToShowShadow(Level level, Pixel pixel) => IsNeedToShowShadow(level?.currentSubLevel!, pixel);

    public static bool IsNeedToShowShadow(LevelDescription subLevel, Pixel pixel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        ArgumentNullException.ThrowIfNull(pixel);
        if (IsEmpty(pixel) || (global::AR.ARManager.IsActive && global::AR.ARManager.IsEnabled))
        {
            return false;
        }

        if (subLevel.figureType == FigureTypes.Hexagon)
        {
            return true;
        }

        int i = pixel.data.i, j = pixel.data.j;
        if (i >= subLevel.x - 1 || j >= subLevel.y - 1)
        {
            return true;
        }

        for (var slot = 0; slot < 4; slot++)
        {
            if (IsEmpty(Neighbour(pixel, slot)))
            {
                return true;
            }
        }

        return IsEmpty(subLevel.matrix[i + 1, j + 1]);
    }

    public void Show(Pixel pixel, FigureTypes figureType)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        Transform.LocalScale = Vector3.One;
        if (_shadow is not null)
        {
            _shadow.Enabled = true;
            _shadow.HiddenSlices = 0;
        }

        switch (figureType)
        {
            case FigureTypes.Hexagon:
                SetValue(HexagonSpriteName, new Color(1f, 1f, 1f, 0.39f), SquarePosition, Vector3.Zero);
                SetDimensions(FilledShadowSize, FilledShadowSize);

                // A hexagon with all six neighbours has its shadow wholly under their plates: it
                // is kept, but not drawn, as on the largest boards it would cost more than the board.
                if (_shadow is not null)
                {
                    _shadow.Enabled = pixel.neighborsArray.Length == 0 || Array.Exists(pixel.neighborsArray, IsEmpty);
                }

                break;
            case FigureTypes.Rhombe:
                SetValue(SquareSpriteName, new Color(1f, 1f, 1f, 0.5f), RhombePosition, new Vector3(0f, 0f, 45f));
                SetDimensions(Size(pixel, 2), Size(pixel, 3));
                break;
            default:
                SetValue(SquareSpriteName, new Color(1f, 1f, 1f, 0.5f), SquarePosition, Vector3.Zero);
                SetDimensions(Size(pixel, 3), Size(pixel, 0));
                break;
        }
    }

    /// <summary>
    /// Once the plates stand at full size, the parts of a square or circle cell's shadow that the
    /// opaque plates of the cell and its neighbours cover are no longer drawn: the middle always,
    /// a side when that neighbour is there, a corner when both sides and the diagonal are. What
    /// shows stays the same, for a fraction of the fill.
    /// </summary>
    public void HideCoveredParts(Pixel pixel, FigureTypes figureType)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        if (_shadow is null)
        {
            return;
        }

        if (figureType is not (FigureTypes.Square or FigureTypes.Circle) || !HasPlate(pixel))
        {
            _shadow.HiddenSlices = 0;
            return;
        }

        var (top, right, bottom, left) = (Neighbour(pixel, 0), Neighbour(pixel, 1), Neighbour(pixel, 2), Neighbour(pixel, 3));
        var hidden = Slice(1, 1);
        hidden |= HasPlate(left) ? Slice(1, 0) : 0;
        hidden |= HasPlate(right) ? Slice(1, 2) : 0;
        hidden |= HasPlate(top) ? Slice(2, 1) : 0;
        hidden |= HasPlate(bottom) ? Slice(0, 1) : 0;
        hidden |= Corner(top, left, top is null ? null : Neighbour(top, 3)) ? Slice(2, 0) : 0;
        hidden |= Corner(top, right, top is null ? null : Neighbour(top, 1)) ? Slice(2, 2) : 0;
        hidden |= Corner(bottom, left, bottom is null ? null : Neighbour(bottom, 3)) ? Slice(0, 0) : 0;
        hidden |= Corner(bottom, right, bottom is null ? null : Neighbour(bottom, 1)) ? Slice(0, 2) : 0;
        _shadow.HiddenSlices = hidden;
    }

    public void Hide() => PoolObjects.Release(this);

    public void SetValue(string spriteName, Color color, Vector3 position, Vector3 rotation)
    {
        if (_shadow is not null)
        {
            _shadow.SetSprite(spriteName);
            _shadow.Color = color;
        }

        Transform.LocalPosition = position;
        Transform.LocalEulerAngles = rotation;
    }

    public void OnReturnToPool() => GameObject.SetActive(false);

    public void OnReturnFromPool() => GameObject.SetActive(true);

    private static bool IsEmpty(Pixel? cell) => cell is null || cell.data.state == 0;

    private static bool HasPlate(Pixel? cell) => !IsEmpty(cell) && cell!.backSpriteMeshRenderer is { Enabled: true };

    private static bool Corner(Pixel? side, Pixel? otherSide, Pixel? diagonal) => HasPlate(side) && HasPlate(otherSide) && HasPlate(diagonal);

    private static int Slice(int row, int column) => 1 << ((row * 3) + column);

    private static Pixel? Neighbour(Pixel pixel, int slot) => slot < pixel.neighborsArray.Length ? pixel.neighborsArray[slot] : null;

    private static float Size(Pixel pixel, int slot) => IsEmpty(Neighbour(pixel, slot)) ? FilledShadowSize : HalfShadowSize;

    private void SetDimensions(float width, float height)
    {
        if (_shadow is not null)
        {
            _shadow.Dimensions = new Vector2(width, height);
        }
    }
}
