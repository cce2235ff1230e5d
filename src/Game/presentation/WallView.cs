/*
 * Sizes a wall sprite for the board's figure, centres it between a cell and its neighbour, and
 * animates it in and out. The wall data's side number selects a slot in the cell's neighborsArray,
 * and the wall takes the midpoint to that neighbour. Show and Hide share _sequence, and each kills
 * the running one first, so the two never animate against each other. Hide ends by releasing the
 * view to the pool.
 */
using Engine.Sprites;
using Engine.Tweening;

namespace Pigmora2;

/// <summary>The pooled sprite of a wall between two cells; no level places walls.</summary>
public class WallView : Behaviour, IPoolable
{
    public const float SquareSizeFactor = 0.57f;
    public const float CircleSizeFactor = 0.65f;
    public const float HexSizeFactor = 1.1f;
    public const float RhombeSizeFactor = 0.9f;

    public SlicedSprite? WallSprite;
    public BaseWallData? Data;
    public Vector2 _simpleFigureDimensions = new(26f, 126.6f);
    public Vector2 _hexFigureDimensions = new(26f, 114.4f);

    private Sequence? _sequence;

    public void Set(Pixel pixel, BaseWallData data, FigureTypes figureType, float pixelSpacing) => throw new NotImplementedException();

    /// <summary>
    /// The scale follows the cell spacing: a spacing of 100 gives 57 for a square and 55 for a
    /// hexagon (100 * 0.5 * 1.1). The dimensions are fixed per figure.
    /// </summary>
    public void SetSize(FigureTypes figureType, float pixelSpacing)
    {
        switch (figureType)
        {
            case FigureTypes.Square:
                SetSpriteSize(pixelSpacing * SquareSizeFactor, _simpleFigureDimensions);
                break;
            case FigureTypes.Circle:
                SetSpriteSize(pixelSpacing * CircleSizeFactor, _simpleFigureDimensions);
                break;
            case FigureTypes.Hexagon:
                SetSpriteSize(pixelSpacing * 0.5f * HexSizeFactor, _hexFigureDimensions);
                break;
            case FigureTypes.Rhombe:
                SetSpriteSize(pixelSpacing * RhombeSizeFactor, _simpleFigureDimensions);
                break;
            default:
                // Any other figure gets zero scale and dimensions, so the wall has no extent.
                SetSpriteSize(0f, Vector2.Zero);
                break;
        }
    }

    public virtual void SetSpriteSize(float sizeFactor, Vector2 dimensions)
    {
        if (WallSprite is null)
        {
            return;
        }

        WallSprite.Scale = new Vector3(sizeFactor, sizeFactor, 0f);
        WallSprite.Dimensions = dimensions;
    }

    public void SetPositionForSquareWall(Pixel pixel, BaseWallData data) => SetPositionForSidedWall(pixel, data);

    public void SetPositionForCircleWall(Pixel pixel, BaseWallData data) => SetPositionForSidedWall(pixel, data);

    public void SetPositionForHexagonWall(Pixel pixel, BaseWallData data)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        // Null data or data of another class yields -1, which matches no slot and leaves the wall
        // where it is.
        var side = data is HexagonWallData ? data.SideNumber : -1;
        // Sides 0, 1 and 2 map to neighbour slots 1, 2 and 3; any other number is ignored.
        var slot = side switch { 0 => 1, 1 => 2, 2 => 3, _ => -1 };
        if (slot < 0 || slot >= pixel.neighborsArray.Length || pixel.neighborsArray[slot] is not { } neighbour)
        {
            return;
        }

        var a = pixel.Transform.Position;
        var b = neighbour.Transform.Position;
        // Slot 3 keeps the cell's own x and averages only y, while the others average both. The z
        // of one less than the cell's sets the wall apart from it in depth.
        Transform.Position = slot == 3
            ? new Vector3(a.X, (a.Y + b.Y) / 2f, a.Z - 1f)
            : new Vector3((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, a.Z - 1f);
    }

    public void SetPositionForRhombeWall(Pixel pixel, BaseWallData data) => throw new NotImplementedException();

    public void Show(bool isAnimated)
    {
        // Also stops a Hide still in progress, whose completion would otherwise release the wall
        // being shown.
        _sequence?.Kill();
        _sequence = null;
        if (!isAnimated)
        {
            SetAlpha(1f);
            Transform.LocalScale = Vector3.One;
            return;
        }

        // Only alpha is reset here; the scale grows from its current value, which is zero in x and
        // y after a finished Hide.
        SetAlpha(0f);
        _sequence = Tween.Sequence()
            .Append(Transform.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.InOutCubic))
            .Join(Fade(1f));
    }

    public void Hide(bool isAnimated)
    {
        _sequence?.Kill();
        _sequence = null;
        if (!isAnimated)
        {
            Transform.LocalScale = new Vector3(0f, 0f, 1f);
            PoolObjects.Release(this);
            return;
        }

        _sequence = Tween.Sequence()
            .Append(Transform.ScaleTo(new Vector3(0f, 0f, 1f), 0.5f).SetEase(Ease.InOutCubic))
            .Join(Fade(0f));
        // The release waits for the end of the animation, so the wall stays on the board while it
        // shrinks and fades.
        _sequence.OnComplete(() => PoolObjects.Release(this));
    }

    public void OnReturnToPool()
    {
        // Reached through Release as well as directly, so no tween keeps driving a parked wall.
        _sequence?.Kill();
        _sequence = null;
        Data = null;
    }

    public void OnReturnFromPool()
    {
    }

    /// <summary>Side Right sits midway to the right neighbour, side Bottom midway to the one below; without that neighbour the view stays.</summary>
    private void SetPositionForSidedWall(Pixel pixel, BaseWallData data)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        // Squares and circles share this path, so both data classes are accepted; anything else,
        // null included, gives -1 and no move.
        var side = data is SquareWallData or CircleWallData ? data.SideNumber : -1;
        var slot = side switch { 0 => 1, 1 => 2, _ => -1 };
        if (slot < 0 || slot >= pixel.neighborsArray.Length || pixel.neighborsArray[slot] is not { } neighbour)
        {
            return;
        }

        var a = pixel.Transform.Position;
        var b = neighbour.Transform.Position;
        // Slot 1 averages x and keeps the cell's y; slot 2 does the reverse. Cells at x 0 and 2
        // put a side 0 wall at x 1.
        Transform.Position = slot == 1
            ? new Vector3((a.X + b.X) / 2f, a.Y, a.Z - 1f)
            : new Vector3(a.X, (a.Y + b.Y) / 2f, a.Z - 1f);
    }

    private Tweener Fade(float alpha)
    {
        var sprite = WallSprite;
        // Without a sprite, a delay of the same 0.5 seconds stands in, so the sequence always has
        // a tween to join.
        return sprite is null
            ? Tween.Delay(0.5f)
            : Tween.FadeTo(() => sprite.Color, value => sprite.Color = value, alpha, 0.5f);
    }

    private void SetAlpha(float alpha)
    {
        if (WallSprite is not null)
        {
            WallSprite.Color = WallSprite.Color with { A = alpha };
        }
    }
}
