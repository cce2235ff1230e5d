using Pigmora2.Core.GameFiledItems.Base;

namespace Pigmora2;

/// <summary>Builds the live cells of a sub-level from pooled cell objects of its shape.</summary>
public class LevelRenderer : Behaviour
{
    public Transform? ObjectsTransform;
    public List<Transform> SublevelsTransforms = new();
    public List<Transform> AdditionalItemsTransform = new();

    public static LevelRenderer? Instance { get; private set; }

    public static bool IsFlippedLevel { get; private set; }

    /// <summary>Colours a freshly built level; the daily variant seeds every record from the daily date.</summary>
    public static void GenerateRandomColorsFullLevel(Level level, bool daily)
    {
        var date = global::DailyController.TimeD;
        foreach (var subLevel in level.subLevels)
        {
            if (subLevel.withoutRandom)
            {
                continue;
            }

            for (var i = 0; i < subLevel.x; i++)
            {
                for (var j = 0; j < subLevel.y; j++)
                {
                    if (daily)
                    {
                        SharedRandom.InitState(date.Month + (date.Day * i * j));
                    }

                    var record = subLevel.matrixData[i, j];
                    if (record.state != 0)
                    {
                        record.state = (byte)SharedRandom.Range(1, 7);
                    }
                }
            }

            if (daily)
            {
                return;
            }
        }
    }

    public static void InitFieldObjects(Pixel cell)
    {
        switch (cell.data.itemType)
        {
            case FieldItemType.None:
                return;
            case FieldItemType.GoBigItem:
                cell.ConvertToGoBigItem();
                return;
            default:
                throw new NotImplementedException($"The field item {cell.data.itemType} is not implemented.");
        }
    }

    public Level Render(Level level, bool asSublevel, int seed)
    {
        level.levelMode = GameController.Level.levelMode;
        if (ObjectsTransform is not null)
        {
            ObjectsTransform.LocalPosition = Vector3.Zero;
        }

        if (seed != 0 && GameController.GameMode == GameMode.Multiplayer)
        {
            SharedRandom.InitState(seed);
        }

        IsFlippedLevel = false;
        var subLevel = level.currentSubLevel!;
        subLevel.matrix = new Pixel[subLevel.x, subLevel.y];

        // The live records are made together, before the cell objects, so a step's passes over the
        // board read them from neighbouring memory.
        var records = new PixelData[subLevel.x, subLevel.y];
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                records[i, j] = LiveRecord(level, subLevel.matrixData[i, j]);
            }
        }

        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                PlaceCell(level, i, j, records[i, j]);
            }
        }

        SharedRandom.InitState(DateTime.Now.Millisecond);
        return level;
    }

    public void GeneratePixel(Level level, int row, int column)
        => PlaceCell(level, row, column, LiveRecord(level, level.currentSubLevel!.matrixData[row, column]));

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

    private void PlaceCell(Level level, int row, int column, PixelData record)
    {
        var subLevel = level.currentSubLevel!;
        var cell = TakeCell(subLevel.figureType)
            ?? throw new InvalidOperationException($"The board pool has no cell of the shape {subLevel.figureType}.");
        subLevel.matrix[row, column] = cell;
        cell.Transform.SetParent(SubLevelParent(level.currentSubLevelIndex), false);
        cell.Transform.LocalPosition = new Vector3(column, -row, 0f);
        cell.GameObject.Name = row + "/" + column;
        cell.data = record;
        cell.Init(false);
        if (record.isStartPixel)
        {
            record.state = 1;
        }

        cell.DisableBack();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static Pixel? TakeCell(FigureTypes shape) => shape switch
    {
        FigureTypes.Square => PoolObjects.Get<SquarePixel>(),
        FigureTypes.Circle => PoolObjects.Get<CirclePixel>(),
        FigureTypes.Hexagon => PoolObjects.Get<HexPixel>(),
        _ => PoolObjects.Get<RhombePixel>(),
    };

    private Transform SubLevelParent(int index)
    {
        while (SublevelsTransforms.Count <= index)
        {
            var parent = new GameObject("SubLevel" + SublevelsTransforms.Count);
            parent.Transform.SetParent(Transform, false);
            SublevelsTransforms.Add(parent.Transform);
        }

        return SublevelsTransforms[index];
    }
}
