/*
 * Builds the object tree of the shape introductions and hands its parts to the Intro component.
 * Build runs once through Groups, giving each shape a holder, a caption and a figure. Figure asks
 * CellPlaces where the cells stand and makes one Cell for each place, and the order of those
 * places then decides which cell owns the bridge between two neighbours. Plates, faces and bridges
 * come from MeshPiece without a mesh.
 */
using Content.Board;
using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;
using Pigmora2;

namespace Content.Screens;

/// <summary>
/// The shape introductions' scene over the calm backdrop of the menu: the caption, the skip button and the four groups, each with the
/// shape's name and a figure of nine (the hexagons seven) cells whose start cell sits in the middle.
/// The figures' plates, faces and bridges are bare mesh pairs that the introduction's group
/// animations fill.
/// </summary>
public static class IntroContent
{
    /// <summary>
    /// Both the shared caption and the four shape names stand at this height in the same box, so
    /// moving it moves them together.
    /// </summary>
    public const float CaptionY = 3.7f;
    public const float FigureScale = 1.5f;
    public static readonly Vector2 CaptionBox = new(6.6f, 1.6f);
    public static readonly Vector2 SkipSize = new(2.6f, 0.9f);
    public static readonly Vector3 SkipPosition = new(0f, -5.3f, -0.1f);

    private const float FaceDepth = -0.02f;

    /// <summary>
    /// The order is binding: Build uses the index as the slot in _introFigures and assigns groups 0
    /// to 3 to _cubic, _circle, _hexagon and _rhomb. A new or moved row needs that assignment
    /// changed with it. Caption is a key of the text table, not the text shown.
    /// </summary>
    private static readonly (string Name, string Caption, FigureTypes Shape, ColorType Colour)[] Groups =
    [
        ("squares", "shape_square", FigureTypes.Square, ColorType.Yellow),
        ("circles", "shape_circle", FigureTypes.Circle, ColorType.Blue),
        ("hexagons", "shape_hexagon", FigureTypes.Hexagon, ColorType.Yellow),
        ("rhombi", "shape_rhombus", FigureTypes.Rhombe, ColorType.Violet),
    ];

    /// <summary>Builds the introduction under the tutorial page, inactive until it is played.</summary>
    public static Intro Build(Transform page)
    {
        var owner = ScreenKit.Child("intro", page, Vector3.Zero);
        ScreenKit.Background(owner.Transform, MainPageContent.ScreenCover);
        var intro = owner.AddComponent<Intro>();
        intro._label = ScreenKit.Text(owner.Transform, "caption", string.Empty, new Vector3(0f, CaptionY, -0.05f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, CaptionBox);
        // Only the alpha is zeroed, so the label keeps its dark colour and can be shown by raising
        // the alpha alone.
        intro._label.Color = InterfaceStyle.TextDark with { A = 0f };
        intro._button = ScreenKit.Button(owner.Transform, "skip", SkipPosition, SkipSize, InterfaceStyle.Versus, "skip");
        intro._button.Click += GameSound.PositiveClick;
        var groups = new GameObject[Groups.Length];
        for (var k = 0; k < Groups.Length; k++)
        {
            var (name, caption, shape, colour) = Groups[k];
            groups[k] = ScreenKit.Child(name, owner.Transform, Intro.GroupParking);
            var label = ScreenKit.Caption(groups[k].Transform, caption, new Vector3(0f, CaptionY, -0.05f), InterfaceStyle.TitleSize, InterfaceStyle.TextDark, CaptionBox);
            label.Color = InterfaceStyle.TextDark with { A = 0f };
            // Written straight after AddComponent, so Intro must already hold an array with a slot
            // for each row of Groups.
            intro._introFigures[k] = Figure(groups[k].Transform, shape, colour);
        }

        (intro._cubic, intro._circle, intro._hexagon, intro._rhomb) = (groups[0], groups[1], groups[2], groups[3]);
        return intro;
    }

    /// <summary>Where the figure's cells stand, in cell units; the first is the start cell.</summary>
    public static Vector2[] CellPlaces(FigureTypes shape)
    {
        // Every place is a multiple of the slot size, so the figure keeps the board's spacing.
        // Rhombi run along the diagonals: (1, 0) lands at half a slot right and half up, (1, 1) at
        // a whole slot straight up, and (1, -1) at a whole slot to the right.
        var slot = BoardTemplates.SlotSize(shape);
        return shape switch
        {
            FigureTypes.Hexagon => [Vector2.Zero, .. BoardTemplates.NeighbourOffsets(shape)],
            FigureTypes.Rhombe => Grid((i, j) => new Vector2((i - j) * slot.X / 2f, (i + j) * slot.Y / 2f)),
            _ => Grid((i, j) => new Vector2(i * slot.X, j * slot.Y)),
        };
    }

    private static Vector2[] Grid(Func<int, int, Vector2> place)
    {
        // The middle goes in first because callers take index 0 as the start cell; the loops then
        // skip it so that it isn't listed twice. The rest follow column by column: (-1, -1) is
        // index 1, (0, -1) is 4 and (1, 1) is 8.
        var places = new List<Vector2> { place(0, 0) };
        for (var i = -1; i <= 1; i++)
        {
            for (var j = -1; j <= 1; j++)
            {
                if (i != 0 || j != 0)
                {
                    places.Add(place(i, j));
                }
            }
        }

        return [.. places];
    }

    private static IntroFigure Figure(Transform group, FigureTypes shape, ColorType colour)
    {
        var owner = ScreenKit.Child("figure", group, IntroFigure.ShownPosition);
        // Cells are placed in cell units and enlarged here; z stays at 1 so that the small depth
        // steps between plate, bridge and face aren't stretched.
        owner.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var figure = owner.AddComponent<IntroFigure>();
        figure._figureType = shape;
        figure._colorType = colour;
        var places = CellPlaces(shape);
        var offsets = BoardTemplates.NeighbourOffsets(shape);
        figure._pixels = [.. places.Select((place, index) => Cell(owner.Transform, index, places, offsets, shape))];
        return figure;
    }

    // A bridge joins each pair of neighbours once, from the cell that comes first in the figure;
    // for circles the diagonal ones are the long bridges.
    private static IntroPixel Cell(Transform figure, int index, Vector2[] places, Vector2[] offsets, FigureTypes shape)
    {
        var cell = ScreenKit.Child("cell" + index, figure, new Vector3(places[index], 0f));
        // The cell stays inactive until its plate, face and bridges are assigned, so nothing that
        // runs on activation meets a half-filled IntroPixel.
        cell.SetActive(false);
        var pixel = cell.AddComponent<IntroPixel>();
        pixel._back = MeshPiece(cell.Transform, "back", new Vector3(0f, 0f, PixelFixer.PlateDepth), 0f);
        pixel._front = MeshPiece(cell.Transform, "front", new Vector3(0f, 0f, FaceDepth), 0f);
        var bridges = new List<GameObject>();
        var longBridges = new List<GameObject>();
        for (var k = 0; k < offsets.Length; k++)
        {
            // The tolerance absorbs float rounding in the summed offsets. FindIndex gives -1 when
            // no cell stands there, so the single test below drops both a missing neighbour at the
            // figure's edge and one that comes earlier and already owns the bridge. In the square
            // figure, cell 0 bridges to cell 7 on its right, while cell 7 looking left finds 0 and
            // skips it.
            var neighbour = Array.FindIndex(places, place => Vector2.Distance(place, places[index] + offsets[k]) < 0.01f);
            if (neighbour <= index)
            {
                continue;
            }

            // Atan2 gives radians, turned into degrees for the Euler angle: an offset straight up
            // gives 90. Half the offset puts the bridge midway between the two cells, as it is a
            // child of the first.
            var angle = MathF.Atan2(offsets[k].Y, offsets[k].X) * 180f / MathF.PI;
            var bridge = MeshPiece(cell.Transform, "bridge" + k, new Vector3(offsets[k] / 2f, BoardTemplates.BridgeDepth), angle);
            (shape == FigureTypes.Circle && k >= 4 ? longBridges : bridges).Add(bridge);
        }

        pixel._bridges = [.. bridges];
        pixel._longBridges = [.. longBridges];
        cell.SetActive(true);
        return pixel;
    }

    /// <summary>
    /// Adds an empty filter and renderer, turned by the angle in degrees about z.
    /// </summary>
    private static GameObject MeshPiece(Transform parent, string name, Vector3 position, float angle)
    {
        var piece = ScreenKit.Child(name, parent, position);
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        piece.AddComponent<MeshFilter>();
        piece.AddComponent<MeshRenderer>();
        return piece;
    }
}
