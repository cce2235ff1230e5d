/*
 * Decides from a sub-level's matrix whether a cell position needs a corner piece, and fits such a
 * piece onto a pixel. NeedFixerAt picks the neighbour rule by figure type, and both rules read
 * occupancy through Empty. AttachToPixel does not repeat that check, so the decision has to be
 * made before it is called. The pool hooks only switch the game object on and off.
 */
using Engine.Sprites;

namespace Pigmora2;

/// <summary>The small piece that rounds a notch in the board's outline where a cell meets its upper neighbours.</summary>
public class PixelFixer : Behaviour, IPoolable
{
    public const string square_spriteName = "sq_corner";
    public const string rhomb_spriteName = "rhomb_corner";

    private static readonly Vector3 SquarePlace = new(-0.355f, 0.344f, 0f);
    private static readonly Vector3 SquareFlippedPlace = new(0.344f, -0.355f, 0f);
    private static readonly Vector3 RhombePlace = new(0f, 0.45f, 0f);

    /// <summary>How far behind the cells the plates lie.</summary>
    public const float PlateDepth = 0.3f;

    public SimpleSprite? CornerSprite;

    /// <summary>
    /// A null level is passed on as a null sub-level, which the other overload rejects with
    /// ArgumentNullException.
    /// </summary>
    public static bool NeedFixerAt(Level level, Pixel pixel) => NeedFixerAt(level?.currentSubLevel!, pixel);

    public static bool NeedFixerAt(LevelDescription subLevel, Pixel pixel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        ArgumentNullException.ThrowIfNull(pixel);
        int i = pixel.data.i, j = pixel.data.j;
        return subLevel.figureType switch
        {
            FigureTypes.Square or FigureTypes.Circle => SquareNeedsFixer(subLevel, i, j),
            FigureTypes.Rhombe => RhombeNeedsFixer(subLevel, i, j),
            _ => false,
        };
    }

    /// <summary>
    /// Resets scale, rotation and layer because a pooled piece still carries those of its last use.
    /// For a figure type outside the two cases the piece is still parented and recorded in the
    /// pixel, but keeps its earlier sprite and position.
    /// </summary>
    public void AttachToPixel(Pixel pixel, FigureTypes figureType, bool isFlip)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        Transform.SetParent(pixel.Transform, false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        GameObject.Layer = pixel.GameObject.Layer;
        pixel.Corner = this;
        switch (figureType)
        {
            case FigureTypes.Square or FigureTypes.Circle:
                CornerSprite?.SetSprite(square_spriteName);
                Transform.LocalPosition = Raised(isFlip ? SquareFlippedPlace : SquarePlace);
                break;
            case FigureTypes.Rhombe:
                CornerSprite?.SetSprite(rhomb_spriteName);
                Transform.LocalPosition = Raised(isFlip ? -RhombePlace : RhombePlace);
                break;
        }
    }

    public void OnReturnToPool() => GameObject.SetActive(false);

    public void OnReturnFromPool() => GameObject.SetActive(true);

    /// <summary>A filler lies among the plates, behind the cells.</summary>
    private static Vector3 Raised(Vector3 place) => place with { Z = PlateDepth };

    /// <summary>
    /// The bounds tests must come before the matrix read, which would otherwise throw at the
    /// board's edge. A null cell counts as empty, as does state 0.
    /// </summary>
    private static bool Empty(LevelDescription subLevel, int i, int j)
        => i < 0 || j < 0 || i >= subLevel.x || j >= subLevel.y || subLevel.matrix[i, j] is not { data.state: not 0 };

    private static bool SquareNeedsFixer(LevelDescription subLevel, int i, int j)
    {
        // In row or column 0 at most one of the three neighbours exists, and the rules below would
        // give false for that too.
        if (i == 0 || j == 0)
        {
            return false;
        }

        var up = !Empty(subLevel, i - 1, j);
        var left = !Empty(subLevel, i, j - 1);
        var upLeft = !Empty(subLevel, i - 1, j - 1);
        if (Empty(subLevel, i, j))
        {
            return up && left;
        }

        // A filled cell needs the piece when exactly two of the three are filled, or the diagonal
        // one alone; with all three, or only up, it does not.
        var present = (up ? 1 : 0) + (left ? 1 : 0) + (upLeft ? 1 : 0);
        return (!up && !left && upLeft) || present == 2;
    }

    private static bool RhombeNeedsFixer(LevelDescription subLevel, int i, int j)
    {
        var above = !Empty(subLevel, i - 1, j);
        var odd = (j & 1) == 1;
        // Side neighbours depend on column parity: cell (2, 3) looks at (2, 2) and (2, 4), while
        // cell (2, 2) looks at (1, 1) and (1, 3).
        var ai = odd ? i : i - 1;
        var a = j > 0 && !Empty(subLevel, ai, j - 1);
        var b = j < subLevel.y - 1 && !Empty(subLevel, ai, j + 1);
        // True when exactly one of the two pairs is complete: this cell with the one above, or the
        // two side cells.
        return !Empty(subLevel, i, j) && above ? !(a && b) : a && b;
    }
}
