/*
 * Show builds the picture and shrinks the board, OpenSticker plays the opening or slides the
 * picture off, and Hide or Clear gives the cells back to the pool. Show and OpenSticker are
 * coroutines and have to be run as such. They share the item container, which OpenSticker may move
 * under the animation's container and Show takes back, and the board's transform, which Show
 * scales to nothing and OpenSticker restores out of sight.
 */
using Casual.Core.Animation;
using Engine.Skeletons;
using Engine.Tweening;

namespace Pigmora2.Core.Levels.LevelSticker;

/// <summary>
/// Lays a sub-level's sticker picture out as pooled cells on the board's grid, shrinks the board
/// away behind it, and can open the sticker and clear both. No screen calls it; the level
/// controller only preloads its cells.
/// </summary>
public class StickerLevelView : Behaviour
{
    private static readonly Vector3 OpenPlace = new(86f, 0f, 0f);
    private static readonly Vector3 Away = new(-10000f, 0f, 0f);

    public Transform? _itemsContainer;
    public Transform? _animationContainer;
    public SkeletonAnimation? _animation;
    public MeshRenderer? _animationMesh;

    private StickerPixelView?[,] _items = new StickerPixelView?[0, 0];

    public static StickerLevelView? Instance { get; private set; }

    public static Transform? PixelParent => LevelRenderer.Instance?.pixelsParent;

    /// <summary>The sticker cells by row and column; an empty colour leaves its slot empty.</summary>
    public StickerPixelView?[,] Items => _items;

    public IEnumerator Show(StickerLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Cells of an earlier picture go back to the pool before the array that holds them is
        // replaced.
        Clear();
        var container = _itemsContainer!;
        container.SetParent(Transform, false);
        container.LocalPosition = Vector3.Zero;
        // The container stays at zero size while the cells are placed, so the half-built picture
        // is not seen; it gets its full size one frame later.
        container.LocalScale = new Vector3(0f, 0f, 1f);
        var v = LevelRenderer.PixelScale * data.Scale;
        _items = new StickerPixelView?[data.X, data.Y];
        for (var i = 0; i < data.X; i++)
        {
            for (var j = 0; j < data.Y; j++)
            {
                // An empty colour is tested first, so no cell is taken from the pool for a gap in
                // the picture.
                if (string.IsNullOrEmpty(data.Colors[i, j]) || PoolObjects.Get<StickerPixelView>(container) is not { } cell)
                {
                    continue;
                }

                // Cells are one per cent larger than their grid scale, so neighbours overlap a
                // little.
                cell.Transform.LocalScale = v * 1.01f;
                cell.SetColor(Colors.HexToColor(data.Colors[i, j]));
                _items[i, j] = cell;
            }
        }

        var renderer = LevelRenderer.Instance;
        var shape = GameController.Level.currentSubLevel?.figureType ?? FigureTypes.Square;
        if (renderer is not null)
        {
            var item = new Vector2(v.X * 0.7f, v.Y * 0.7f);
            LevelGrid.ApplyPosition(_items, data.X, data.Y, renderer.Boundary, shape, item, false, false, renderer.offsetPosition);
        }

        CoreAnimationManager.SetAutoDisableAnimation();
        // Cells start their fill only after the grid has placed them.
        ForEachItem(cell => cell.Show());
        yield return null;
        container.LocalScale = Vector3.One;
        PixelParent?.ScaleTo(new Vector3(0f, 0f, 1f), 0.5f);
        CoreAnimationManager.SetAutoDisableAnimation();
        yield return new WaitForSeconds(0.5f);
    }

    /// <summary>
    /// Opening takes 0.1 + 2 + 0.5 = 2.6 s and sliding off 0.5 s, each plus one frame before the
    /// callback. These are fixed waits, so the callback does not depend on the skeleton being
    /// there.
    /// </summary>
    public IEnumerator OpenSticker(bool openSticker, Action? onComplete)
    {
        var container = _itemsContainer!;
        if (openSticker)
        {
            container.SetParent(_animationContainer ?? Transform, false);
            container.LocalPosition = OpenPlace;
            container.LocalScale = Vector3.One;
            if (_animation is not null)
            {
                _animation.Enabled = true;
                if (_animationMesh is not null)
                {
                    _animationMesh.Enabled = true;
                }

                _animation.SetAutoDisableAnimation("init");
            }

            yield return new WaitForSeconds(0.1f);
            _animation?.SetAutoDisableAnimation("open_new");
            yield return new WaitForSeconds(2f);
            if (_animation is { Valid: true })
            {
                _animation.SetAutoDisableAnimation("off").Complete += _ =>
                {
                    // The picture is moved out of sight only when the closing animation has ended,
                    // and the skeleton then goes back to its first pose.
                    container.LocalPosition = Away;
                    _animation.SetAutoDisableAnimation("init");
                };
            }

            yield return new WaitForSeconds(0.5f);
        }
        else
        {
            // The container leaves along y while its cells stay in use; they return to the pool
            // through Hide or Clear.
            container.LocalMoveYTo(1300f, 0.5f).SetEase(Ease.InBack);
            yield return new WaitForSeconds(0.5f);
        }

        if (PixelParent is { } board)
        {
            board.LocalPosition = Away;
            // Show shrank the board to zero, so its size is restored here, once it has been moved
            // far away where the change is not seen.
            board.LocalScale = Vector3.One;
        }

        yield return null;
        onComplete?.Invoke();
    }

    /// <summary>Every sticker cell plays its hide and goes back to the pool when that has ended.</summary>
    public void Hide()
    {
        ForEachItem(cell => cell.Hide(() => PoolObjects.Release(cell)));
        // The array is replaced at once, although the cells are still playing, so that a following
        // Clear cannot release them a second time.
        _items = new StickerPixelView?[0, 0];
    }

    public void Clear()
    {
        ForEachItem(PoolObjects.Release);
        _items = new StickerPixelView?[0, 0];
    }

    protected override void Awake()
    {
        Instance = this;
        // A container wired in beforehand is kept; otherwise one is made under this object, so
        // Show and OpenSticker can rely on it.
        if (_itemsContainer is null)
        {
            var container = new GameObject("Items");
            container.Transform.SetParent(Transform, false);
            _itemsContainer = container.Transform;
        }
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the reference, so a later one that has taken its place
        // is kept.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void ForEachItem(Action<StickerPixelView> visit)
    {
        foreach (var cell in _items)
        {
            if (cell is not null)
            {
                visit(cell);
            }
        }
    }
}
