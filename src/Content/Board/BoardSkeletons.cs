/*
 * Builds the board's skeleton documents in code and hands them out as loaded assets. Register
 * stores a builder for each document under a resource path, and the Data methods load by the same
 * path, so Register must come before any of them. Cell, Bridge, Back and Sticker compose nested
 * maps from the small helpers Region, Scales and Xy. Bone, slot, attachment and animation names
 * are plain strings that tie these maps together, so a name changed in one place has to change
 * wherever it is used.
 */
using Content.Art;
using Content.Style;
using Engine.Skeletons;
using Engine.Sprites;
using Pigmora2;
using static Content.Art.SkeletonTree;
using static Content.Board.BoardGeometry;

namespace Content.Board;

/// <summary>
/// The board's skeletons as document trees: a cell and a bridge skeleton per shape, and the back
/// plates with a skin per shape. Cells pop in ("go_big"), pulse as they change colour
/// ("big_change"), grow in ("appear") and swell into the picture ("big_fill"); bridges grow across
/// the gap ("appear", "appear_l") and pulse with the cells ("change", "change_l").
/// </summary>
public static class BoardSkeletons
{
    /// <summary>
    /// CellPath and BridgePath are prefixes completed by the shape's enum name, as in
    /// "Skeletons/Board/Cell/Circle"; BackPath and StickerPath are whole paths.
    /// </summary>
    public const string CellPath = "Skeletons/Board/Cell/";
    public const string BridgePath = "Skeletons/Board/Bridge/";
    public const string BackPath = "Skeletons/Board/Back";
    public const string StickerPath = "Skeletons/Board/Sticker";

    /// <summary>
    /// The order matters: CellDataByShape and BridgeDataByShape return their assets in it, and
    /// BoardRig takes entry 0, the square, as the default. A shape added here is also registered
    /// and needs its case in FaceOf, FillFace and BridgePart, or it gets the square's measures.
    /// </summary>
    public static readonly FigureTypes[] Shapes = [FigureTypes.Square, FigureTypes.Circle, FigureTypes.Hexagon, FigureTypes.Rhombe];

    public static void Register()
    {
        var registry = Resources.Registry;
        foreach (var shape in Shapes)
        {
            // Each pass has its own variable for the lambdas to capture, so a builder that runs
            // after the loop still makes its own shape.
            var figure = shape;
            registry.Register(CellPath + figure, SkeletonDocuments.Ahead("cell_" + figure, () => Cell(figure)));
            registry.Register(BridgePath + figure, SkeletonDocuments.Ahead("bridge_" + figure, () => Bridge(figure)));
        }

        registry.Register(BackPath, SkeletonDocuments.Ahead("back", Back));
        registry.Register(StickerPath, SkeletonDocuments.Ahead("sticker", Sticker));
    }

    /// <summary>
    /// Builds the path exactly as Register does, from the prefix and the enum name, so the two must
    /// change together.
    /// </summary>
    public static SkeletonDataAsset CellData(FigureTypes shape) => Load(CellPath + shape);

    public static SkeletonDataAsset BridgeData(FigureTypes shape) => Load(BridgePath + shape);

    public static SkeletonDataAsset BackData() => Load(BackPath);

    public static SkeletonDataAsset StickerData() => Load(StickerPath);

    /// <summary>A sticker cell: a pale rim (slot 0) under the picture colour (slots 1 and 2, a face and its centre).</summary>
    public static Dictionary<string, object?> Sticker() => new()
    {
        ["name"] = "sticker",
        ["bones"] = List(Map(("name", "root")), Map(("name", "sticker"), ("parent", "root"))),
        ["slots"] = List(
            Map(("name", "rim"), ("bone", "sticker"), ("attachment", "rim"), ("color", Hex(InterfaceStyle.BoardPlate))),
            Map(("name", "face"), ("bone", "sticker"), ("attachment", "face")),
            Map(("name", "centre"), ("bone", "sticker"), ("attachment", "centre"))),
        ["skins"] = Map(("default", Map(
            ("rim", Map(("rim", Region("back_square", SkeletonUnits(Plate), SkeletonUnits(Plate))))),
            ("face", Map(("face", Region("sq_inactive", SkeletonUnits(Face), SkeletonUnits(Face))))),
            ("centre", Map(("centre", Region("bridge", SkeletonUnits(Face * 0.6f), SkeletonUnits(Face * 0.6f)))))))),
        ["animations"] = Map(
            ("init", Scales("sticker", Xy(0f, 0f))),
            ("small_fill", Scales("sticker", Xy(0f, 0f), Xy(0.25f, 1.08f, eased: true), Xy(0.4f, 1f))),
            ("open_new", Scales("sticker", Xy(0f, 1f), Xy(1f, 1.2f, eased: true), Xy(2f, 1f))),
            ("off", Scales("sticker", Xy(0f, 1f), Xy(0.1f, 1.1f), Xy(0.3f, 0f, eased: true)))),
    };

    public static List<SkeletonDataAsset?> CellDataByShape() => [.. Shapes.Select(CellData)];

    public static List<SkeletonDataAsset?> BridgeDataByShape() => [.. Shapes.Select(BridgeData)];

    /// <summary>
    /// One slot holds two attachments: "face" shows from the start and "fill" waits until big_fill
    /// swaps it in. Bone and slot are both named "cell", the name Starting and BigFill rely on. The
    /// event map declares the change event that Starting fires.
    /// </summary>
    public static Dictionary<string, object?> Cell(FigureTypes shape)
    {
        var (region, width, height) = FaceOf(shape);
        var (fillRegion, fillWidth, fillHeight) = FillFace(shape);
        return new Dictionary<string, object?>
        {
            ["name"] = "cell_" + shape,
            ["bones"] = List(Map(("name", "root")), Map(("name", "cell"), ("parent", "root"))),
            ["slots"] = List(Map(("name", "cell"), ("bone", "cell"), ("attachment", "face"))),
            ["skins"] = Map(("default", Map(("cell", Map(
                ("face", Region(region, width, height)),
                ("fill", Region(fillRegion, fillWidth, fillHeight))))))),
            ["animations"] = Map(
                ("go_big", Scales("cell", Xy(0f, 0.25f), Xy(0.24f, 1.12f, eased: true), Xy(0.4f, 1f, eased: true))),
                ("big_change", Scales("cell", Xy(0f, 1f), Xy(0.12f, 0.9f, eased: true), Xy(0.28f, 1.04f, eased: true), Xy(0.4f, 1f))),
                ("appear", Scales("cell", Xy(0f, 0f), Xy(0.22f, 1.1f, eased: true), Xy(0.36f, 1f, eased: true))),
                ("init", Scales("cell", Xy(0f, 1f))),
                ("big_fill", BigFill()),
                ("starting", Starting())),
            ["events"] = Map((CellSkeleton.ChangeEvent, Map(("int", 1)))),
        };
    }

    /// <summary>
    /// The "main" attachment is sized by BridgePart for the shape. Only the circle also gets "long"
    /// and the two animations that show it, so a caller asking for appear_l or change_l must use
    /// the circle's data.
    /// </summary>
    public static Dictionary<string, object?> Bridge(FigureTypes shape)
    {
        var attachments = Map(("main", BridgePart(shape, out var nub)));
        var nubs = Map();
        if (nub is not null)
        {
            nubs["nub"] = nub;
        }

        if (shape == FigureTypes.Circle)
        {
            // In cell units the long piece is 0.6 along the link and 0.28 across it.
            attachments["long"] = Region("bridge", SkeletonUnits(0.6f), SkeletonUnits(0.28f));
        }

        var slots = List(Map(("name", "bridge"), ("bone", "bridge"), ("attachment", "main")));
        var skinSlots = Map(("bridge", attachments));
        if (nub is not null)
        {
            slots.Add(Map(("name", "nub"), ("bone", "bridge"), ("attachment", "nub")));
            skinSlots["nub"] = nubs;
        }

        // The x axis runs along the link, so x going from 0 to 1 stretches the bridge across the
        // gap while y only thickens from 0.6 to 1.
        var appear = Scales("bridge", Xy(0f, 0f, 0.6f), Xy(0.25f, 1f, 1f, eased: true));
        // Here x stays at 1, so the bridge keeps spanning the gap and only its width pulses. The
        // key times 0.12, 0.28 and 0.4 and the scales 0.9, 1.04 and 1 equal those of the cell's
        // big_change, which keeps the two in step.
        var change = Scales("bridge", Xy(0f, 1f), Xy(0.12f, 1f, 0.9f, eased: true), Xy(0.28f, 1f, 1.04f, eased: true), Xy(0.4f, 1f));
        var animations = Map(("appear", appear), ("change", change), ("init", Scales("bridge", Xy(0f, 1f))));
        if (shape == FigureTypes.Circle)
        {
            // The keys are built anew instead of reusing the appear map, because AsLong writes
            // into the map it is given and would turn the ordinary animation long as well.
            animations["appear_l"] = AsLong(Scales("bridge", Xy(0f, 0f, 0.6f), Xy(0.25f, 1f, 1f, eased: true)));
            animations["change_l"] = AsLong(Scales("bridge", Xy(0f, 1f), Xy(0.12f, 1f, 0.9f, eased: true), Xy(0.4f, 1f)));
        }

        return new Dictionary<string, object?>
        {
            ["name"] = "bridge_" + shape,
            ["bones"] = List(Map(("name", "root")), Map(("name", "bridge"), ("parent", "root"))),
            ["slots"] = slots,
            ["skins"] = Map(("default", skinSlots)),
            ["animations"] = animations,
        };
    }

    /// <summary>The plates behind the cells, in the plate colour, with a skin per shape and three appears that start a little apart.</summary>
    public static Dictionary<string, object?> Back() => new()
    {
        ["name"] = "back",
        ["bones"] = List(Map(("name", "root")), Map(("name", "back"), ("parent", "root"))),
        ["slots"] = List(Map(("name", "back"), ("bone", "back"), ("attachment", "plate"), ("color", Hex(InterfaceStyle.BoardPlate)))),
        ["skins"] = Map(
            ("square", Map(("back", Map(("plate", Region("back_square", SkeletonUnits(Plate), SkeletonUnits(Plate))))))),
            ("hex", Map(("back", Map(("plate", Region("back_hex", SkeletonUnits(ShapeAtlas.HexPlateWidth), SkeletonUnits(ShapeAtlas.HexPlateHeight))))))),
            ("rhomb", Map(("back", Map(("plate", Region("back_rhomb", SkeletonUnits(ShapeAtlas.RhombPlate), SkeletonUnits(ShapeAtlas.RhombPlate)))))))),
        ["animations"] = Map(
            ("appear_1", Scales("back", Xy(0f, 0f), Xy(0.25f, 1.06f, eased: true), Xy(0.36f, 1f))),
            ("appear_3", Scales("back", Xy(0f, 0f), Xy(0.08f, 0f), Xy(0.34f, 1.06f, eased: true), Xy(0.45f, 1f))),
            ("appear_4", Scales("back", Xy(0f, 0f), Xy(0.16f, 0f), Xy(0.42f, 1.06f, eased: true), Xy(0.54f, 1f))),
            ("init", Scales("back", Xy(0f, 1f)))),
    };

    /// <summary>The face region and its size in skeleton units.</summary>
    public static (string Region, float Width, float Height) FaceOf(FigureTypes shape) => shape switch
    {
        FigureTypes.Circle => ("round_inactive", SkeletonUnits(Face), SkeletonUnits(Face)),
        FigureTypes.Hexagon => ("hex_inactive", SkeletonUnits(ShapeAtlas.HexFaceWidth), SkeletonUnits(ShapeAtlas.HexFaceHeight)),
        FigureTypes.Rhombe => ("rhomb_inactive", SkeletonUnits(ShapeAtlas.RhombFace), SkeletonUnits(ShapeAtlas.RhombFace)),
        _ => ("sq_inactive", SkeletonUnits(Face), SkeletonUnits(Face)),
    };

    /// <summary>
    /// Fails at once with the path in the message when nothing is registered there, so callers
    /// never receive null.
    /// </summary>
    private static SkeletonDataAsset Load(string path) => Resources.Load<SkeletonDataAsset>(path)
        ?? throw new InvalidOperationException($"The skeleton '{path}' is not registered; install the game's content first.");

    /// <summary>Filled, a cell covers its whole slot, so neighbouring cells of the picture meet.</summary>
    private static (string Region, float Width, float Height) FillFace(FigureTypes shape) => shape switch
    {
        FigureTypes.Hexagon => ("hex_inactive", SkeletonUnits(HexWidth + 0.03f), SkeletonUnits(HexHeight + 0.03f)),
        FigureTypes.Rhombe => ("rhomb_inactive", SkeletonUnits(RhombSlot + 0.04f), SkeletonUnits(RhombSlot + 0.04f)),
        _ => ("bridge", SkeletonUnits(Pitch + 0.02f), SkeletonUnits(Pitch + 0.02f)),
    };

    /// <summary>A start cell's pulse, firing the colour change once a beat.</summary>
    private static Dictionary<string, object?> Starting()
    {
        // One beat lasts 0.666 seconds: the cell shrinks to 0.9 at 0.333 and is back at 1 by the
        // end, so a loop joins without a jump.
        var pulse = Scales("cell", Xy(0f, 1f), Xy(0.333f, 0.9f, eased: true), Xy(0.666f, 1f, eased: true));
        // The event shares its time with the smallest scale, so the colour turns at the bottom of
        // the pulse. Move both together when changing the tempo.
        pulse["events"] = List(Map(("time", 0.333f), ("name", CellSkeleton.ChangeEvent)));
        return pulse;
    }

    /// <summary>
    /// Shrinks the cell to 0.86 at 0.14, then overshoots to 1.02 at 0.42 and settles at 1 by 0.55.
    /// </summary>
    private static Dictionary<string, object?> BigFill()
    {
        var fill = Scales("cell", Xy(0f, 1f), Xy(0.14f, 0.86f, eased: true), Xy(0.2f, 0.9f), Xy(0.42f, 1.02f, eased: true), Xy(0.55f, 1f));
        // The swap from "face" to "fill" at 0.16 falls between the keys at 0.14 and 0.2, while the
        // cell is still at 0.86 to 0.9 of its size, which hides the jump to the larger region. No
        // later key restores the face.
        fill["slots"] = Map(("cell", Map(("attachment", List(Map(("time", 0.16f), ("name", "fill")))))));
        return fill;
    }

    /// <summary>A square or circle board's straight bridge in cell units: along the link, then across it.</summary>
    public static Vector2 StraightBridgeSize(FigureTypes shape)
        => shape == FigureTypes.Circle ? new Vector2(Pitch, Face) : new Vector2(Gap + (2f * FaceRounding), Face);

    /// <summary>The rectangle across the gap, in the bridge's frame (x toward the neighbour); a second piece when the shape needs one.</summary>
    private static Dictionary<string, object?> BridgePart(FigureTypes shape, out Dictionary<string, object?>? nub)
    {
        // Lengths run along the link and widths across it, in cell units before SkeletonUnits
        // converts them.
        switch (shape)
        {
            // The circle's bridge is a full Pitch long, so it reaches from one cell's centre to
            // the next and leaves no notch beside the round faces.
            case FigureTypes.Circle:
                nub = null;
                return Region("bridge", SkeletonUnits(StraightBridgeSize(shape).X), SkeletonUnits(StraightBridgeSize(shape).Y));
            // Gap + 0.12 tucks 0.06 under the face on either side. The width starts from half the
            // face width, which is the side of a flat-topped regular hexagon, plus 0.06.
            case FigureTypes.Hexagon:
                nub = null;
                return Region("bridge", SkeletonUnits(Gap + 0.12f), SkeletonUnits(ShapeAtlas.HexFaceWidth / 2f + 0.06f));
            // The rhomb's face is a square standing on its corner, so its side is the diagonal
            // times 0.7071, the sine of 45 degrees; 0.06 is added to that.
            case FigureTypes.Rhombe:
                nub = null;
                return Region("bridge", SkeletonUnits(Gap + 0.12f), SkeletonUnits((ShapeAtlas.RhombFace * 0.70710678f) + 0.06f));
            // The square's length is the gap plus one FaceRounding at each end, which covers the
            // rounded corners of both faces.
            default:
                nub = null;
                return Region("bridge", SkeletonUnits(StraightBridgeSize(shape).X), SkeletonUnits(StraightBridgeSize(shape).Y));
        }
    }

    /// <summary>
    /// Changes the map it receives and returns that same map. The key at time 0 shows "long" from
    /// the first frame, so the skeleton must have an attachment of that name in its "bridge" slot.
    /// </summary>
    private static Dictionary<string, object?> AsLong(Dictionary<string, object?> animation)
    {
        animation["slots"] = Map(("bridge", Map(("attachment", List(Map(("time", 0f), ("name", "long")))))));
        return animation;
    }

    /// <summary>
    /// The path names the atlas region, while the attachment's own name is the key the caller
    /// stores it under; "bridge" thus serves as main, long, fill and centre alike.
    /// </summary>
    private static Dictionary<string, object?> Region(string path, float width, float height)
        => Map(("path", path), ("width", width), ("height", height));

    /// <summary>
    /// The keys are written in the order given and nothing sorts them, so pass them by rising time.
    /// The result holds only "bones", which leaves callers free to add "slots" or "events" beside
    /// it.
    /// </summary>
    private static Dictionary<string, object?> Scales(string bone, params Dictionary<string, object?>[] keys)
        => Map(("bones", Map((bone, Map(("scale", List(keys)))))));

    /// <summary>
    /// Two numbers mean a time and one scale for both axes; a third number picks the overload with
    /// separate x and y.
    /// </summary>
    private static Dictionary<string, object?> Xy(float time, float scale, bool eased = false) => Xy(time, scale, scale, eased);

    /// <summary>
    /// Without easing the key carries no "curve" entry at all, which leaves the format's default
    /// interpolation in place.
    /// </summary>
    private static Dictionary<string, object?> Xy(float time, float x, float y, bool eased = false)
    {
        var key = Map(("time", time), ("x", x), ("y", y));
        if (eased)
        {
            key["curve"] = Ease;
        }

        return key;
    }

    /// <summary>
    /// The conversion to Color32 gives byte channels, each written as two upper-case digits in the
    /// order red, green, blue, alpha; opaque pure red becomes FF0000FF.
    /// </summary>
    private static string Hex(Color color)
    {
        Color32 c = color;
        return $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
    }
}
