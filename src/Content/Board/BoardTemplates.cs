/*
 * Describes the objects the board pool hands out, each as a Template that pairs a name with a
 * builder adding components to a root object. The cell builder is the centre: SlotSize gives the
 * cell's measure, NeighbourOffsets derives the bridge places from it, and Child and MeshPair make
 * the parts. Regions and skeleton data come from BoardSkeletons, so its Register has to run before
 * a builder that loads them. Sprites, meshes and group skeletons are left disabled, to be switched
 * on by whatever plays or shows them.
 */
using Content.Art;
using Content.Style;
using Engine.Skeletons;
using Engine.Sprites;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Support;
using static Content.Board.BoardGeometry;

namespace Content.Board;

/// <summary>
/// The board pool's templates: a cell of each shape (plate, face, group-mesh pair, a bridge per
/// neighbour slot and the start marker), shadows, corner fillers, field items and the pooled
/// group skeleton. Depths put shadows furthest back, then plates, bridges and the faces in front.
/// </summary>
public static class BoardTemplates
{
    /// <summary>
    /// A larger z lies further back: bridges at 0.1 are behind the face at 0, the cell's skeleton
    /// mesh at -0.02 is just before the face, and the marker at -0.1 is in front of them all.
    /// </summary>
    public const float BridgeDepth = 0.1f;
    public const float MarkerDepth = -0.1f;

    /// <summary>A layer no camera draws: group skeletons build meshes that only their members show.</summary>
    public const int UnseenLayer = 31;

    /// <summary>
    /// Picks the Pixel subclass for the shape; any value without its own case becomes a square. The
    /// type's name also becomes the template's name.
    /// </summary>
    public static Template Cell(FigureTypes shape) => shape switch
    {
        FigureTypes.Circle => Cell<CirclePixel>(shape),
        FigureTypes.Hexagon => Cell<HexPixel>(shape),
        FigureTypes.Rhombe => Cell<RhombePixel>(shape),
        _ => Cell<SquarePixel>(shape),
    };

    /// <summary>The slot of a cell: its size before the layout scales it.</summary>
    public static Vector2 SlotSize(FigureTypes shape) => shape switch
    {
        FigureTypes.Hexagon => new Vector2(HexWidth, HexHeight),
        FigureTypes.Rhombe => new Vector2(RhombSlot, RhombSlot),
        _ => new Vector2(Pitch, Pitch),
    };

    /// <summary>Where each neighbour slot's cell stands from the cell, in its own units.</summary>
    public static Vector2[] NeighbourOffsets(FigureTypes shape)
    {
        // The index in the returned array is the bridge slot number, so the order must stay. Slots
        // run clockwise, from the top for square and hexagon and from the upper right for the
        // rhomb; the circle appends its four diagonals as 4 to 7. Opposite slots are two apart on
        // the square and rhomb, three apart on the hexagon. Hexagon columns stand half a cell
        // higher or lower than their neighbours.
        var size = SlotSize(shape);
        var (x, y) = (size.X, size.Y);
        return shape switch
        {
            FigureTypes.Circle => [new(0, y), new(x, 0), new(0, -y), new(-x, 0), new(x, y), new(x, -y), new(-x, -y), new(-x, y)],
            FigureTypes.Hexagon => [new(0, y), new(LevelGrid.HexagonColumnStep * x, y / 2f), new(LevelGrid.HexagonColumnStep * x, -y / 2f), new(0, -y), new(-LevelGrid.HexagonColumnStep * x, -y / 2f), new(-LevelGrid.HexagonColumnStep * x, y / 2f)],
            FigureTypes.Rhombe => [new(x / 2f, y / 2f), new(x / 2f, -y / 2f), new(-x / 2f, -y / 2f), new(-x / 2f, y / 2f)],
            _ => [new(0, y), new(x, 0), new(0, -y), new(-x, 0)],
        };
    }

    public static Template Shadow() => new(nameof(PixelShadow), root =>
    {
        var sprite = root.AddComponent<SlicedSprite>();
        sprite.SetSprite(Resources.Load<SpriteCollection>(ShadowAtlas.ResourcePath)!, PixelShadow.SquareSpriteName);
        root.AddComponent<PixelShadow>()._shadow = sprite;
    });

    /// <summary>
    /// Uses the same scale and plate colour as the back sprite in the cell template, so a filler
    /// blends into the plates around it; change both together.
    /// </summary>
    public static Template Corner() => new(nameof(PixelFixer), root =>
    {
        var sprite = root.AddComponent<SimpleSprite>();
        sprite.SetSprite(ArtContent.Atlas(), PixelFixer.square_spriteName);
        sprite.Scale = new Vector3(SpriteScale, SpriteScale, 1f);
        sprite.Color = InterfaceStyle.BoardPlate;
        root.AddComponent<PixelFixer>().CornerSprite = sprite;
    });

    /// <summary>
    /// For items that need nothing but their component on an otherwise empty root, such as the
    /// start and go-big markers.
    /// </summary>
    public static Template Part<T>() where T : Component, new() => new(typeof(T).Name, root => root.AddComponent<T>());

    /// <summary>
    /// Unlike Group, this neither assigns skeleton data nor initialises, so both are left to the
    /// code that takes a holder from the pool. The group is added first because the holder's fields
    /// are read from it.
    /// </summary>
    public static Template GroupHolder() => new(nameof(AppearSceletonPoolable), root =>
    {
        root.Layer = UnseenLayer;
        var group = root.AddComponent<GroupSkeletonAnimation>();
        var holder = root.AddComponent<AppearSceletonPoolable>();
        holder.skeleton = group;
        holder.filter = group.MeshFilter;
        holder.meshRenderer = group.MeshRenderer;
        holder.thisTransform = root.Transform;
        group.Enabled = false;
    });

    private static Template Cell<T>(FigureTypes shape) where T : Pixel, new() => new(typeof(T).Name, root =>
    {
        var cell = root.AddComponent<T>();
        var slot = SlotSize(shape);
        cell.Boundary = new Bounds(Vector3.Zero, new Vector3(slot.X / 2f, slot.Y / 2f, 0.35f));
        var atlas = ArtContent.Atlas();

        // The plate exists twice at one depth, as a sprite and as a mesh pair, and both start
        // disabled so that a fresh cell draws neither.
        var back = Child(root, "Back", PixelFixer.PlateDepth).AddComponent<SimpleSprite>();
        back.SetSprite(atlas, PlateName(shape));
        back.Scale = new Vector3(SpriteScale, SpriteScale, 1f);
        back.Color = InterfaceStyle.BoardPlate;
        back.Enabled = false;
        cell.backSprite = back;
        cell.backSpriteMeshRenderer = back;
        (cell.backMeshFilter, cell.backMeshRendere) = MeshPair(Child(root, "BackPlate", PixelFixer.PlateDepth));

        var offsets = NeighbourOffsets(shape);
        for (var k = 0; k < offsets.Length; k++)
        {
            var bridgeObject = Child(root, "Bridge" + k, BridgeDepth);
            // Halfway to the neighbour is the middle of the gap, and the bridge skeleton grows
            // both ways from there.
            bridgeObject.Transform.LocalPosition = new Vector3(offsets[k] / 2f, BridgeDepth);
            // Turns the bridge's x axis toward the neighbour, as the bridge skeletons expect. For
            // a square, slot 0 at (0, y) gives 90 degrees, slot 1 gives 0, slot 2 gives -90 and
            // slot 3 gives 180.
            bridgeObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(offsets[k].Y, offsets[k].X) * 180f / MathF.PI);
            var bridge = bridgeObject.AddComponent<BridgeComponent>();
            (bridge.meshFilter, bridge.meshRenderer) = MeshPair(bridgeObject);
            // Both lists receive the same bridge object, in slot order, so index k here matches
            // offset k above.
            cell.initBridges.Add(bridge);
            cell.bridgesObjects.Add(bridge);
        }

        // Only these two shapes stand on a grid where four cells meet at a corner; for the others
        // blockBridge is not assigned.
        if (shape is FigureTypes.Square or FigureTypes.Circle)
        {
            cell.blockBridge = BlockBridge(root, shape);
        }

        var face = Child(root, "Face", 0f).AddComponent<SimpleSprite>();
        face.SetSprite(atlas, BoardSkeletons.FaceOf(shape).Region);
        face.Scale = new Vector3(SpriteScale, SpriteScale, 1f);
        face.Enabled = false;
        cell.sceletonSprite = face;
        cell.sceletonSpriteMeshRenderer = face;
        (cell.skeletonMeshFilter, cell.skeletonMeshRenderer) = MeshPair(Child(root, "Skeleton", -0.02f));

        // The marker's skeleton is a unit across; its holder sizes it to the face, since the
        // marker itself is rescaled as it plays.
        var markerHolder = Child(root, "FieldObjectHolder", MarkerDepth);
        // Dividing by 100 turns skeleton units back into cell units. The width scales both axes,
        // so the marker keeps its proportions even on a hexagon, whose face is not as high as it
        // is wide.
        var faceWidth = BoardSkeletons.FaceOf(shape).Width / 100f;
        markerHolder.Transform.LocalScale = new Vector3(faceWidth, faceWidth, 1f);
        var marker = Child(markerHolder, "FieldObject", 0f);
        marker.AddComponent<SkeletonAnimation>().InitialSkinName = MarkerSkin(shape);
        // Inactive until a cell has something to show, so an ordinary cell does not run a marker
        // skeleton.
        marker.SetActive(false);
        cell.fieldObjectSkeleton = marker;
        cell.mainSkeletonDataAsset = Resources.Load<SkeletonDataAsset>(FieldItemSkeleton.ResourcePath);
    });

    public static Template StartMarker() => Part<StartPixelFieldItem>();

    /// <summary>The introduction's one-shot groups; their group skeletons sit on children no camera draws.</summary>
    public static Template Intro<T>() where T : IntroGroupAnimation, new() => new(typeof(T).Name, root =>
    {
        root.Layer = UnseenLayer;
        var intro = root.AddComponent<T>();
        // Each kind of introduction needs different skeleton data, chosen by the component's
        // runtime type. A type without a case gets only its component, so a new kind that needs
        // data must be added here.
        switch (intro)
        {
            case BackGroupAnimation back:
                back._groupSkeletonAnimations = [.. Enumerable.Range(0, 3).Select(k => Group(root, "Plates" + k, BoardSkeletons.BackData()))];
                break;
            case AppearBridgeGroupAnimation bridges:
                // The square's data is only the starting asset; the list on the next line offers
                // all four shapes in the order of BoardSkeletons.Shapes.
                bridges._appearBridgeGroupSkeletonAnimation = Group(root, "Bridges", BoardSkeletons.BridgeData(FigureTypes.Square));
                bridges._appearBridgeGroupSkeletonAnimation.assetsForFigures.AddRange(BoardSkeletons.BridgeDataByShape());
                // Long bridges exist only in the circle's skeleton, so this group needs no list of
                // shapes.
                bridges._appearLongBridgeGroupSkeletonAnimation = Group(root, "LongBridges", BoardSkeletons.BridgeData(FigureTypes.Circle));
                break;
            case AppearGroupAnimation appear:
                appear._assetsForFigures.AddRange(BoardSkeletons.CellDataByShape());
                break;
            case ChangeGroupAnimation change:
                change._assetsForFigures.AddRange(BoardSkeletons.CellDataByShape());
                break;
            case StartPixelGroupAnimation start:
                start._assetsForFigures.AddRange(BoardSkeletons.CellDataByShape());
                break;
        }
    });

    public static Template StickerCell() => new(nameof(Pigmora2.Core.Levels.LevelSticker.StickerPixelView), root =>
    {
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataAsset = BoardSkeletons.StickerData();
        // Initialize builds from the asset set just before it, and the view then shares the
        // skeleton's own filter and renderer.
        skeleton.Initialize(true);
        var view = root.AddComponent<Pigmora2.Core.Levels.LevelSticker.StickerPixelView>();
        view._skeleton = skeleton;
        view._meshFilter = skeleton.MeshFilter;
        view._meshRenderer = skeleton.MeshRenderer;
    });

    public static Template GoBigMarker() => Part<GoBigFieldItem>();

    /// <summary>
    /// Sets the data, initialises from it, then disables the group, in that order. The layer is set
    /// on the child itself, apart from the root's.
    /// </summary>
    private static GroupSkeletonAnimation Group(GameObject parent, string name, SkeletonDataAsset data)
    {
        var owner = Child(parent, name, 0f);
        owner.Layer = UnseenLayer;
        var group = owner.AddComponent<GroupSkeletonAnimation>();
        group.SkeletonDataAsset = data;
        group.Initialize(true);
        group.Enabled = false;
        return group;
    }

    /// <summary>
    /// These names must match the atlas regions, which the skins in BoardSkeletons.Back also use.
    /// The circle has no plate of its own and stands on the square one.
    /// </summary>
    private static string PlateName(FigureTypes shape) => shape switch
    {
        FigureTypes.Hexagon => "back_hex",
        FigureTypes.Rhombe => "back_rhomb",
        _ => "back_square",
    };

    /// <summary>
    /// Names a skin of the field item skeleton; unlike the plates, the circle has its own here.
    /// </summary>
    private static string MarkerSkin(FigureTypes shape) => shape switch
    {
        FigureTypes.Circle => "circle",
        FigureTypes.Hexagon => "hex",
        FigureTypes.Rhombe => "rhomb",
        _ => "square",
    };

    /// <summary>The middle of the two-by-two block below and right of the cell: the shape's straight bridge, squeezed into a square at that corner.</summary>
    private static BridgeComponent BlockBridge(GameObject root, FigureTypes shape)
    {
        var piece = Child(root, "BlockBridge", BridgeDepth);
        // Half a pitch right and half a pitch down is the corner shared by the four cells of the
        // block.
        piece.Transform.LocalPosition = new Vector3(Pitch / 2f, -Pitch / 2f, BridgeDepth);
        var size = BoardSkeletons.StraightBridgeSize(shape);
        // The mesh shown here is a straight bridge of the given size, so dividing by each side
        // makes both come out as BlockPiece: size.X times BlockPiece / size.X, and likewise for Y.
        piece.Transform.LocalScale = new Vector3(BlockPiece / size.X, BlockPiece / size.Y, 1f);
        var bridge = piece.AddComponent<BridgeComponent>();
        (bridge.meshFilter, bridge.meshRenderer) = MeshPair(piece);
        return bridge;
    }

    /// <summary>
    /// Depth is the local z, so it counts from the parent and is scaled with it.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, float depth)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        return child;
    }

    /// <summary>
    /// The filter starts without a mesh and the renderer is off, so the caller assigns a mesh and
    /// enables the renderer when there is something to draw.
    /// </summary>
    private static (MeshFilter, MeshRenderer) MeshPair(GameObject owner)
    {
        var filter = owner.AddComponent<MeshFilter>();
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Enabled = false;
        return (filter, renderer);
    }
}
