/*
 * Assembles the object tree a board is drawn and animated from. Build makes the root and its
 * LevelRenderer, pins the atlas at two resolutions, loads the square and circle skeletons, then
 * hangs the animator tree under the same root. BuildAnimator fills that tree through Player, Group
 * and Unseen. The skeleton data comes from BoardSkeletons, whose Register has to run first,
 * because its loaders throw on a path that is not registered. No state is kept here, so a second
 * Build makes a second, separate tree.
 */
using Casual.Core.Animation.DefaultPixels;
using Content.Art;
using Engine.Skeletons;
using Engine.Sprites;
using Pigmora2;

namespace Content.Board;

/// <summary>
/// The board's scene objects as a game scene holds them: the level renderer with its field box,
/// atlases and skeletons, and the default animator with both players' six groups, the back-plate
/// groups and the colour-appear parent, all on a layer no camera draws.
/// </summary>
public static class BoardRig
{
    public static LevelRenderer Build(Transform? parent, Bounds fieldBox)
    {
        var root = new GameObject("Board");
        root.Transform.SetParent(parent, false);
        var renderer = root.AddComponent<LevelRenderer>();
        renderer.Boundary = fieldBox;
        var atlas = ArtContent.Atlas();
        renderer.normalSizeAtlasData = atlas.Pin(SpriteResolution.Normal);
        renderer.doubleSizeAtlasData = atlas.Pin(SpriteResolution.Double);
        renderer.squareData = BoardSkeletons.CellData(FigureTypes.Square);
        renderer.squareBridgeData = BoardSkeletons.BridgeData(FigureTypes.Square);
        renderer.roundData = BoardSkeletons.CellData(FigureTypes.Circle);
        renderer.roundBridgeData = BoardSkeletons.BridgeData(FigureTypes.Circle);
        // The returned animator is not kept here; it lives on through its holder object under the
        // board's root.
        BuildAnimator(root.Transform);
        return renderer;
    }

    private static DefaultCoreAnimator BuildAnimator(Transform parent)
    {
        var holder = Unseen("Animator", parent);
        var animator = holder.AddComponent<DefaultCoreAnimator>();
        animator._playerGroup = Player("Player", holder.Transform);
        animator._enemyGroup = Player("Enemy", holder.Transform);

        var background = Unseen("Background", holder.Transform).AddComponent<DefaultBackgroundAnimator>();
        for (var k = 0; k < 3; k++)
        {
            var group = Unseen("Plates" + k, background.Transform).AddComponent<GroupSkeletonAnimation>();
            group.SkeletonDataAsset = BoardSkeletons.BackData();
            // The data asset is assigned before Initialize, which builds from it; the group is
            // then left disabled until something plays it.
            group.Initialize(true);
            group.Enabled = false;
            background._backGroupAnimation.Add(group);
        }

        var appear = Unseen("Appear", holder.Transform).AddComponent<DefaultAppearAnimator>();
        appear._appearGroupAnimatiosParent = appear.Transform;
        // The list follows BoardSkeletons.Shapes, so index 0 is the square, 1 the circle, 2 the
        // hexagon and 3 the rhomb.
        appear._assetsForFigures.AddRange(BoardSkeletons.CellDataByShape());
        animator._backGroupAnimator = background;
        animator._appearGroupAnimator = appear;
        return animator;
    }

    private static PlayerAnimations Player(string name, Transform parent)
    {
        var set = Unseen(name, parent).AddComponent<PlayerAnimations>();
        var cells = BoardSkeletons.CellDataByShape();
        var bridges = BoardSkeletons.BridgeDataByShape();
        var circleBridges = BoardSkeletons.BridgeData(FigureTypes.Circle);
        set._goBigGroup = Group<PixelGroupSkeletonAnimator>("GoBig", set.Transform, cells, null);
        set._changeGroup = Group<PixelGroupSkeletonAnimator>("Change", set.Transform, cells, null);
        set._createBridgeGroup = Group<BridgeGroupSkeletonAnimator>("CreateBridge", set.Transform, bridges, null);
        set._updateBridgeGroup = Group<BridgeGroupSkeletonAnimator>("UpdateBridge", set.Transform, bridges, null);
        // The two long groups start on the circle's data because only the circle bridge defines
        // appear_l, change_l and the long attachment; the other groups pass null.
        set._createBridgeGroupLong = Group<BridgeGroupSkeletonAnimator>("CreateBridgeLong", set.Transform, bridges, circleBridges);
        set._updateBridgeGroupLong = Group<BridgeGroupSkeletonAnimator>("UpdateBridgeLong", set.Transform, bridges, circleBridges);
        return set;
    }

    /// <summary>
    /// A null fixedData falls back to assets[0], the square, so the list must not be empty. The
    /// animator T joins the same object once its group skeleton is initialised.
    /// </summary>
    private static T Group<T>(string name, Transform parent, List<SkeletonDataAsset?> assets, SkeletonDataAsset? fixedData)
        where T : BaseGroupSkeletonAnimator, new()
    {
        var owner = Unseen(name, parent);
        var group = owner.AddComponent<GroupSkeletonAnimation>();
        group.assetsForFigures.AddRange(assets);
        group.SkeletonDataAsset = fixedData ?? assets[0];
        group.Initialize(true);
        return owner.AddComponent<T>();
    }

    private static GameObject Unseen(string name, Transform parent)
    {
        var owner = new GameObject(name) { Layer = BoardTemplates.UnseenLayer };
        owner.Transform.SetParent(parent, false);
        return owner;
    }
}
