using System.Security.Cryptography;
using Engine.Skeletons;
using Engine.Sprites;
using Orvane.UI;
using Pigmora2.Core.GameFiledItems.Base;

namespace Pigmora2;

/// <summary>
/// Builds the live cells of a sub-level from pooled cell objects of its shape, scales them to the
/// field box and places them on the shape's grid; and gives a freshly built level its colours.
/// </summary>
public class LevelRenderer : Behaviour
{
    public const int SquareDoubleAtlasRows = 7;
    public const int CircleDoubleAtlasRows = 9;
    public const string SquareSpriteName = "sq_inactive";
    public const string CircleSpriteName = "round_inactive";

    private static readonly Vector3 CellSpriteScale = new(0.5f, 0.5f, 1f);

    public Transform? PixelsRoot;
    public Transform? pixelsParent;
    public float offsetPosition = 1000f;
    public SpriteCollection? normalSizeAtlasData;
    public SpriteCollection? doubleSizeAtlasData;
    public SkeletonDataAsset? squareData;
    public SkeletonDataAsset? squareBridgeData;
    public SkeletonDataAsset? roundData;
    public SkeletonDataAsset? roundBridgeData;
    public bool _levelEditorMode;
    public Transform? ObjectsTransform;
    public List<Transform> SublevelsTransforms = new();
    public List<Transform> AdditionalItemsTransform = new();

    private Bounds _levelBounds = new(Vector3.Zero, new Vector3(2.5f, 2.5f, 0.5f));

    public static LevelRenderer? Instance { get; private set; }

    public static bool IsFlippedLevel { get; private set; }

    /// <summary>The cell scale of the last layout.</summary>
    public static Vector3 PixelScale
    {
        get => Runtime.Current.Service<LayoutState>().PixelScale;
        set => Runtime.Current.Service<LayoutState>().PixelScale = value;
    }

    /// <summary>The field box the board is fitted into, in the local space of the board parent.</summary>
    public Bounds Boundary
    {
        get => _levelBounds;
        set => _levelBounds = value;
    }

    /// <summary>The atlas the last square or circle render chose.</summary>
    public SpriteCollection? ActiveAtlas { get; private set; }

    /// <summary>
    /// Colours a freshly built level. The daily draw seeds the generator once from the daily date
    /// and draws the cells in order, so every player gets the same, varied board on the same day.
    /// </summary>
    public static void GenerateRandomColorsFullLevel(Level level, bool isDaily)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (isDaily)
        {
            var date = global::DailyController.TimeD;
            SharedRandom.InitState((date.Year * 10000) + (date.Month * 100) + date.Day);
        }

        foreach (var subLevel in level.subLevels)
        {
            if (subLevel.withoutRandom)
            {
                continue;
            }

            DrawColors(subLevel);
            if (isDaily)
            {
                return;
            }
        }
    }

    /// <summary>Draws the colours of the current sub-level only.</summary>
    public static void GenerateRandomColorsCurrentLevel(Level level)
    {
        if (level?.currentSubLevel is { withoutRandom: false } subLevel)
        {
            DrawColors(subLevel);
        }
    }

    /// <summary>Turns the cell's field-item type into its field item; <see cref="CheckFieldItems"/> refuses the others when a level loads.</summary>
    public static void InitFieldObjects(Pixel pixel)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        switch (pixel.data.itemType)
        {
            case FieldItemType.None:
                return;
            case FieldItemType.GoBigItem:
                pixel.ConvertToGoBigItem();
                return;
            default:
                throw new NotImplementedException($"The field item {pixel.data.itemType} is not implemented.");
        }
    }

    /// <summary>
    /// A cell whose field item the board cannot make would fail half-way through drawing the board,
    /// so such a level is refused before anything of it is built.
    /// </summary>
    public static void CheckFieldItems(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        foreach (var subLevel in level.subLevels)
        {
            foreach (var record in subLevel.matrixData)
            {
                if (record is { state: not 0, isStartPixel: false, itemType: not (FieldItemType.None or FieldItemType.GoBigItem) })
                {
                    throw new InvalidDataException($"The level {level.levelNumber} has a field item of type {record.itemType} at {record.i}/{record.j}, which the game cannot show.");
                }
            }
        }
    }

    /// <summary>The render of the level controller: no shared seed.</summary>
    public Level Render(Level level, bool asSublevel) => Render(level, asSublevel, null);

    /// <summary>
    /// Builds and lays out the level's current sub-level. A duel's shared seed is given or not
    /// (never told apart by its value, so 0 is a seed like any other); afterwards the generator is
    /// reseeded from a strong source, so later draws follow neither the seed nor the clock.
    /// </summary>
    public Level Render(Level level, bool asSublevel, int? randomSeed)
    {
        ArgumentNullException.ThrowIfNull(level);
        level.levelMode = GameController.Level.levelMode;
        if (ObjectsTransform is not null)
        {
            ObjectsTransform.LocalPosition = Vector3.Zero;
        }

        if (randomSeed is { } seed && GameController.GameMode == GameMode.Multiplayer)
        {
            SharedRandom.InitState(seed);
        }

        PrepareBoardParent();
        IsFlippedLevel = false;
        var subLevel = level.currentSubLevel!;
        ChooseArt(subLevel);
        subLevel.matrix = new Pixel[subLevel.x, subLevel.y];
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                GeneratePixel(level, i, j);
            }
        }

        LayOut(subLevel, asSublevel);
        if (GameController.GameMode == GameMode.Editor && subLevel.figureType is FigureTypes.Hexagon or FigureTypes.Rhombe)
        {
            BlockLastRowOddColumns(subLevel);
        }

        SharedRandom.InitState(RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue));
        return level;
    }

    public void GeneratePixel(Level level, int i, int j)
    {
        ArgumentNullException.ThrowIfNull(level);
        var subLevel = level.currentSubLevel!;
        var cell = TakeCell(subLevel.figureType)
            ?? throw new InvalidOperationException($"The board pool has no cell of the shape {subLevel.figureType}.");
        subLevel.matrix[i, j] = cell;
        var parent = SubLevelParent(level.currentSubLevelIndex);
        cell.Transform.SetParent(parent, false);
        cell.GameObject.Layer = parent.GameObject.Layer;
        cell.Transform.LocalRotation = Quaternion.Identity;
        cell.GameObject.Name = i + "/" + j;
        var record = LiveRecord(level, subLevel.matrixData[i, j]);
        record.i = (byte)i;
        record.j = (byte)j;
        cell.data = record;
        cell.Init(IsFlippedLevel);
        if (record.isStartPixel)
        {
            record.state = 1;
        }

        ShowCellArt(cell, subLevel);
        if (_levelEditorMode)
        {
            cell.colorForEditor = Colors.HexToColor(record.hexColor);
        }

        cell.DisableBack();
    }

    protected override void Awake()
    {
        Instance = this;
        pixelsParent ??= MakeChild("Pixels", Transform);
        PixelsRoot ??= Transform;
        ObjectsTransform ??= MakeChild("Objects", Transform);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void DrawColors(LevelDescription subLevel)
    {
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                var record = subLevel.matrixData[i, j];
                if (record.state != 0)
                {
                    record.state = (byte)SharedRandom.Range(1, 7);
                }
            }
        }
    }

    /// <summary>A live record copied from the stored one; two-player online boards draw fresh colours.</summary>
    private static PixelData LiveRecord(Level level, PixelData stored)
    {
        var record = stored.CopyRecord();
        if (record.state != 0 && level.levelMode is GameMode.AdventurePvP or GameMode.Multiplayer)
        {
            record.state = (byte)SharedRandom.Range(1, 7);
        }

        return record;
    }

    private static Pixel? TakeCell(FigureTypes shape) => shape switch
    {
        FigureTypes.Square => PoolObjects.Get<SquarePixel>(),
        FigureTypes.Circle => PoolObjects.Get<CirclePixel>(),
        FigureTypes.Hexagon => PoolObjects.Get<HexPixel>(),
        _ => PoolObjects.Get<RhombePixel>(),
    };

    private static void BlockLastRowOddColumns(LevelDescription subLevel)
    {
        for (var j = 1; j < subLevel.y; j += 2)
        {
            subLevel.matrix[subLevel.x - 1, j].Block();
        }
    }

    private static Transform MakeChild(string name, Transform parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        return child.Transform;
    }

    private void PrepareBoardParent()
    {
        var board = pixelsParent!;
        board.SetParent(PixelsRoot, false);
        board.LocalPosition = Vector3.Zero;
        board.LocalRotation = Quaternion.Identity;
        board.LocalScale = Vector3.One;
        global::Orvane.Extensions.Engine.TransformExtensions.SetLayer(board, LayerManager.Default);
    }

    /// <summary>Square and circle boards of few rows draw from the double atlas; the cell and bridge skeletons follow it.</summary>
    private void ChooseArt(LevelDescription subLevel)
    {
        var (limit, cells, bridges) = subLevel.figureType switch
        {
            FigureTypes.Square => (SquareDoubleAtlasRows, squareData, squareBridgeData),
            FigureTypes.Circle => (CircleDoubleAtlasRows, roundData, roundBridgeData),
            _ => (0, null, null),
        };
        if (limit == 0)
        {
            return;
        }

        ActiveAtlas = subLevel.x < limit ? doubleSizeAtlasData ?? normalSizeAtlasData : normalSizeAtlasData;
        if (ActiveAtlas is null)
        {
            return;
        }

        UseAtlas(cells, ActiveAtlas);
        UseAtlas(bridges, ActiveAtlas);
    }

    private static void UseAtlas(SkeletonDataAsset? data, SpriteCollection atlas)
    {
        if (data is not null && data.SpriteCollection != atlas)
        {
            data.SpriteCollection = atlas;
        }
    }

    private void ShowCellArt(Pixel cell, LevelDescription subLevel)
    {
        var name = subLevel.figureType switch
        {
            FigureTypes.Square => SquareSpriteName,
            FigureTypes.Circle => CircleSpriteName,
            _ => null,
        };
        if (name is null || ActiveAtlas is null || cell.sceletonSprite is not { } sprite)
        {
            return;
        }

        sprite.SetSprite(ActiveAtlas, name);
        sprite.Scale = CellSpriteScale;
    }

    private void LayOut(LevelDescription subLevel, bool asSublevel)
    {
        if (subLevel.x == 0 || subLevel.y == 0)
        {
            return;
        }

        var template = subLevel.matrix[0, 0].Boundary.Size;
        var box = Boundary.Size;
        var scale = LevelGrid.CalculateScale(subLevel.x, subLevel.y, new Vector2(box.X, box.Y), subLevel.figureType, new Vector2(template.X, template.Y));
        PixelScale = scale;
        foreach (var cell in subLevel.matrix)
        {
            cell.Transform.LocalScale = scale;
        }

        var itemSize = new Vector2(scale.X * template.X, scale.Y * template.Y);
        LevelGrid.ApplyPosition(subLevel.matrix, subLevel.x, subLevel.y, Boundary, subLevel.figureType, itemSize, asSublevel, IsFlippedLevel, offsetPosition);
    }

    private Transform SubLevelParent(int index)
    {
        while (SublevelsTransforms.Count <= index)
        {
            var parent = MakeChild("SubLevel" + SublevelsTransforms.Count, pixelsParent!);
            parent.LocalPosition = new Vector3(offsetPosition * SublevelsTransforms.Count, 0f, 0f);
            SublevelsTransforms.Add(parent);
        }

        return SublevelsTransforms[index];
    }

    private sealed class LayoutState
    {
        public Vector3 PixelScale { get; set; } = Vector3.One;
    }
}
