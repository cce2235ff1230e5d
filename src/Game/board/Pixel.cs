using Casual.Core.Animation;
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.GameFiledItems.Support;

namespace Pigmora2;

/// <summary>
/// A live board cell. The capture rule, the end of a game, the field items and the computer walk
/// the board only through <see cref="neighborsArray"/>, so the shapes' neighbour tables are the
/// geometry of the whole game.
/// </summary>
public class Pixel : Behaviour, IPoolable
{
    /// <summary>Seconds after a capture at which the flat sprite gives way to the grown skeleton mesh.</summary>
    public const float BackSpriteHideDelay = 0.25f;

    public Bounds Boundary { get; set; } = new(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));

    public Engine.Sprites.BaseSprite? sceletonSprite;
    public Renderer? sceletonSpriteMeshRenderer;
    public Engine.Sprites.BaseSprite? backSprite;
    public Renderer? backSpriteMeshRenderer;
    public MeshRenderer? skeletonMeshRenderer;
    public MeshFilter? skeletonMeshFilter;
    public MeshRenderer? backMeshRendere;
    public MeshFilter? backMeshFilter;
    public PixelData data = new();
    public bool blocked;
    public Pixel?[] neighborsArray = [];
    public List<BridgeComponent> bridgesObjects = new();
    public List<BridgeComponent> initBridges = new();

    /// <summary>
    /// Square and circle cells: the piece at the cell's lower-right corner that closes the gap where
    /// it, its right, lower and lower-right neighbours meet, shown once one owner holds all four.
    /// </summary>
    public BridgeComponent? blockBridge;
    public Dictionary<int, string> bridgesKeys = new();
    public bool alreadyFlipped;
    public object? mainSkeletonDataAsset;
    public Behaviour? pixelItem;
    public Color32 colorForEditor = new(0, 0, 0, 255);
    public GameObject? fieldObjectSkeleton;
    public SpriteRenderer? fieldObjectSprite;

    private GameObject? fieldObjectSkeletonObject;
    private Action? hideBackSprite;
    private Bridge? blockBridgeRecord;
    private BaseFieldItem? fieldItem;

    // The cell's owner and flags while it is on no board; on a board they live in its table.
    private CellRecord own;

    public event Action<BasePlayer>? Captured;

    public PixelShadow? Shadow { get; private set; }

    public PixelFixer? Corner { get; set; }

    /// <summary>Number of the owner (a player's globalPlayerNumber); meaningful when <see cref="activated"/>.</summary>
    public byte activatedByPlayer
    {
        get => Record.Owner;
        set => Record.Owner = value;
    }

    /// <summary>The cell is owned.</summary>
    public bool activated
    {
        get => Record.Activated;
        set
        {
            if (Board is null)
            {
                own.Activated = value;
                return;
            }

            Board.SetActivated(BoardIndex, value);
        }
    }

    /// <summary>The cell is out of play.</summary>
    public bool finished
    {
        get => Record.Finished;
        set => Record.Finished = value;
    }

    /// <summary>The field item on the cell, or none.</summary>
    public BaseFieldItem? baseFieldItem
    {
        get => fieldItem;
        set
        {
            fieldItem = value;
            Record.HasItem = value is not null;
        }
    }

    /// <summary>Number of neighbour slots of the shape.</summary>
    public virtual int SlotCount => 0;

    /// <summary>The shape's <see cref="UpdateBridges"/> does something, so a recolour of the region must call it.</summary>
    internal virtual bool UpdatesBridgesOnRecolour => false;

    /// <summary>The table of the board the cell is on, or none.</summary>
    internal BoardCells? Board { get; private set; }

    /// <summary>The cell's row-major index in <see cref="Board"/>.</summary>
    internal int BoardIndex { get; private set; }

    /// <summary>The bridge objects' order when the board is flipped.</summary>
    protected virtual int[] FlippedBridgeOrder => [];

    private ref CellRecord Record => ref Board is null ? ref own : ref Board.Records[BoardIndex];

    public static LevelDescription? GetCurrentSublevel() => Level.GetCurrentSublevel();

    public override string ToString() => $"{data.i}/{data.j}({data.state})";

    public virtual void OnReturnToPool()
    {
        LeaveBoard();
        if (skeletonMeshRenderer is not null)
        {
            skeletonMeshRenderer.Transform.LocalScale = Vector3.One;
            skeletonMeshRenderer.Enabled = true;
        }

        if (pixelItem is not null)
        {
            pixelItem.Enabled = false;
        }

        if (fieldObjectSkeletonObject is { ActiveSelf: true })
        {
            fieldObjectSkeletonObject.SetActive(false);
        }

        activatedByPlayer = 0;
        activated = false;
        finished = false;
        blocked = false;
        SetRenderer(backSpriteMeshRenderer, false);
        SetRenderer(backMeshRendere, false);
        if (sceletonSprite is not null)
        {
            sceletonSprite.Color = Color.White;
        }

        SetRenderer(sceletonSpriteMeshRenderer, false);
        if (skeletonMeshFilter is not null)
        {
            skeletonMeshFilter.Mesh = null;
        }

        ReleaseFieldObjects();
        bridgesKeys.Clear();
        foreach (var bridge in initBridges)
        {
            HideBridge(bridge);
        }

        if (blockBridge is not null)
        {
            HideBridge(blockBridge);
        }

        ResetScale(backSprite);
        ResetScale(sceletonSprite);
        colorForEditor = new Color32(0, 0, 0, 255);
        Captured = null;
        HideShadow();
        GameObject.SetActive(false);
        sceletonSprite?.GameObject.SetActive(true);
        backSprite?.GameObject.SetActive(true);
        Corner?.GameObject.SetActive(true);
    }

    public virtual void OnReturnFromPool()
    {
        bridgesKeys.Clear();
        GameObject.SetActive(true);
    }

    public virtual void Init(bool flip)
    {
        if (flip == alreadyFlipped)
        {
            return;
        }

        alreadyFlipped = flip;
        bridgesObjects.Clear();
        if (!flip)
        {
            bridgesObjects.AddRange(initBridges);
            return;
        }

        foreach (var index in FlippedBridgeOrder)
        {
            bridgesObjects.Add(initBridges[index]);
        }
    }

    /// <summary>Fills the neighbour slots from the live grid; a hole keeps whatever it had.</summary>
    public virtual void FindNeighbors(LevelDescription subLevel)
    {
        if (data.state == 0)
        {
            return;
        }

        neighborsArray = new Pixel?[SlotCount];
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var (i, j) = NeighbourPosition(slot, data.i, data.j);
            neighborsArray[slot] = i >= 0 && j >= 0 && i < subLevel.x && j < subLevel.y && subLevel.matrix[i, j] is { data.state: not 0 } found
                ? found
                : null;
        }

        Board?.SetNeighbours(BoardIndex, neighborsArray);
    }

    /// <summary>The grid position seen through a slot from (i, j).</summary>
    public virtual (int I, int J) NeighbourPosition(int slot, int i, int j) => (i, j);

    public virtual List<Pixel> GetVerticalNeighbors() => new();

    public virtual List<Pixel> GetHorizaontallNeighbors() => new();

    public virtual void UpdateBridges(BasePlayer player, Level level)
    {
    }

    /// <summary>Shows the bridge to every neighbour of the same owner and adds it to the owner's create-bridge group.</summary>
    public virtual void CreateBridges(BasePlayer player, Level level)
    {
        for (var k = 0; k < neighborsArray.Length; k++)
        {
            if (IsSameOwnerBridge(k) && ShowBridge(k) is { } bridge)
            {
                CoreAnimationManager.AddBridgeToGroupAnimation(player, bridge);
            }
        }

        CloseBlocks(player);
    }

    public void DisableBridges()
    {
        for (var k = 0; k < neighborsArray.Length; k++)
        {
            if (IsSameOwnerBridge(k) && BridgeAt(k)?.renderer is { } renderer)
            {
                renderer.Enabled = false;
            }
        }
    }

    public void ConvertToStartPixel()
    {
        ReleaseFieldObjects();
        SetupItem(PoolObjects.Get<StartPixelFieldItem>(), FieldItemType.StartPixel, enemy: false);
    }

    public void ConvertEnemyToStartPixel() => SetupItem(PoolObjects.Get<StartPixelFieldItem>(), FieldItemType.StartPixel, enemy: true);

    public void ConvertToGoBigItem()
    {
        ReleaseFieldObjects();
        SetupItem(PoolObjects.Get<GoBigFieldItem>(), FieldItemType.GoBigItem, enemy: null);
    }

    public void ConvertToPortal() => throw new NotImplementedException();

    public void ConvertToAnyColorBomb() => throw new NotImplementedException();

    public void ConvertToColorBomb(byte state) => throw new NotImplementedException();

    public void ConvertToAnyColor() => throw new NotImplementedException();

    public void ConvertToVerticalColorBomb(byte state) => throw new NotImplementedException();

    public void ConvertToHorizontalColorBomb(byte state) => throw new NotImplementedException();

    public void ConvertToBoosterPlace() => throw new NotImplementedException();

    public void ReleaseFieldObjects() => baseFieldItem?.Delete();

    public void SetState(byte state)
    {
        data.state = state;
        DisableBack();
    }

    public void ChangeState(byte state) => data.state = state;

    public void DisableBack()
    {
        if (backMeshRendere is not null)
        {
            backMeshRendere.Enabled = data.state != 0 || data.isStartPixel;
        }
    }

    public void UpdatePixelColor(byte state)
    {
        if (data.state == 0 || activated)
        {
            return;
        }

        data.state = state;
        CoreAnimationManager.SetPixelColor(this);
        if (baseFieldItem is null || baseFieldItem.ItemPoseType != FieldItemPoseType.Instead)
        {
            CoreAnimationManager.UpdatePixelColor(this);
            return;
        }

        baseFieldItem.UpdateColor(state, false);
    }

    public void UpdatePixelRandomColor()
    {
        var itemDiffers = baseFieldItem is not null && baseFieldItem.CurrentState != data.state;
        byte color;
        do
        {
            color = (byte)SharedRandom.Range(1, 6);
        }
        while (color == data.state && !itemDiffers);

        UpdatePixelColor(color);
    }

    public void AppearAnimation()
    {
        if (data.state != 0)
        {
            CoreAnimationManager.AppearAnimation(this);
        }
    }

    public void GoBigAnimation(BasePlayer player) => CoreAnimationManager.GoBigAnimation(player, this, data.state);

    /// <summary>Hides the flat sprite once the grow has covered it; a step may capture hundreds of cells, so this allocates nothing.</summary>
    public void DelayedDisableBackSprite()
    {
        CancelDelayedDisableBack();
        RunLater(BackSpriteHideDelay, hideBackSprite ??= HideBackSprite);
    }

    public void CancelDelayedDisableBack()
    {
        if (hideBackSprite is not null)
        {
            CancelRunLater(hideBackSprite);
        }
    }

    public void BackAppearAnimation() => SetRenderer(backSpriteMeshRenderer, true);

    public void SetShadow()
    {
        if (Shadow is null)
        {
            Shadow = PoolObjects.Get<PixelShadow>(backSprite?.Transform ?? Transform);
            if (Shadow is not null && backSprite is not null)
            {
                Shadow.GameObject.Layer = backSprite.GameObject.Layer;
            }
        }

        Shadow?.Show(this, GetCurrentSublevel()?.figureType ?? FigureTypes.Square);
    }

    public void HideShadow()
    {
        if (Shadow is null)
        {
            return;
        }

        Shadow.Hide();
        Shadow = null;
    }

    /// <summary>Editor blocking: the cell becomes a hidden, owned hole.</summary>
    public void Block()
    {
        SetRenderer(backMeshRendere, false);
        SetRenderer(backSpriteMeshRenderer, false);
        blocked = true;
        data.state = 0;
        activated = true;
    }

    internal void RaiseCaptured(BasePlayer player) => Captured?.Invoke(player);

    /// <summary>From now on the cell's owner, flags and colour live in the board's table; the table has copied them.</summary>
    internal void MoveTo(BoardCells board, int index)
    {
        Board = board;
        BoardIndex = index;
        data.MoveTo(board, index);
    }

    /// <summary>Takes the cell's owner, flags and colour back from its board's table.</summary>
    internal void LeaveBoard()
    {
        own = Record;
        Board = null;
        data.LeaveBoard();
    }

    protected override void Awake() => fieldObjectSkeletonObject = fieldObjectSkeleton;

    /// <summary>The cell is owned and the neighbour in slot k has the same owner.</summary>
    protected bool IsSameOwnerBridge(int k) => activated && neighborsArray[k] is { activated: true } neighbour && neighbour.activatedByPlayer == activatedByPlayer;

    /// <summary>
    /// An owned cell may complete the two-by-two blocks it is a corner of: each block now held by
    /// one owner shows its middle piece, which then plays with the owner's new bridges.
    /// </summary>
    protected void CloseBlocks(BasePlayer player)
    {
        if (neighborsArray.Length < 4 || !activated)
        {
            return;
        }

        var up = neighborsArray[0];
        CloseBlockOf(this, player);
        CloseBlockOf(neighborsArray[3], player);
        CloseBlockOf(up, player);
        CloseBlockOf(up?.neighborsArray.Length >= 4 ? up.neighborsArray[3] : null, player);
    }

    private static void CloseBlockOf(Pixel? corner, BasePlayer player)
    {
        if (corner?.blockBridge is not { meshRenderer: { Enabled: false } renderer } piece || !corner.HoldsBlock())
        {
            return;
        }

        renderer.Enabled = true;
        corner.blockBridgeRecord ??= new Bridge { filter = piece.meshFilter, renderer = renderer, component = piece };
        CoreAnimationManager.AddBridgeToGroupAnimation(player, corner.blockBridgeRecord);
    }

    /// <summary>The cell's owner holds its right, lower and lower-right neighbours too.</summary>
    private bool HoldsBlock()
    {
        if (!activated || neighborsArray.Length < 4)
        {
            return false;
        }

        var right = neighborsArray[1];
        var below = neighborsArray[2];
        var diagonal = right?.neighborsArray.Length >= 4 ? right.neighborsArray[2] : null;
        return SameOwner(right) && SameOwner(below) && SameOwner(diagonal);
    }

    private bool SameOwner(Pixel? other) => other is { activated: true } && other.activatedByPlayer == activatedByPlayer;

    private static void HideBridge(BridgeComponent bridge)
    {
        SetRenderer(bridge.meshRenderer, false);
        if (bridge.meshFilter is not null)
        {
            bridge.meshFilter.Mesh = null;
        }
    }

    protected Bridge? ShowBridge(int k)
    {
        var bridge = BridgeAt(k);
        if (bridge?.renderer is not null)
        {
            bridge.renderer.Enabled = true;
        }

        return bridge;
    }

    /// <summary>The bridge through slot k, or none (logged) when the slot has no registered bridge.</summary>
    protected Bridge? BridgeAt(int k)
    {
        if (bridgesKeys.TryGetValue(k, out var key))
        {
            return BridgeController.Get(key);
        }

        Debug.LogWarning($"The cell {this} has no bridge key in slot {k}.");
        return null;
    }

    /// <summary>The cells met walking from this cell through slot a, then through slot b.</summary>
    protected List<Pixel> Rays(int a, int b)
    {
        var result = new List<Pixel>();
        if (neighborsArray.Length == 0)
        {
            Debug.Log("Empty neightbors");
            return result;
        }

        Walk(a, result);
        Walk(b, result);
        return result;
    }

    private void Walk(int slot, List<Pixel> result)
    {
        var twoPlayers = GameController.Players.Length > 1;
        for (var cell = neighborsArray[slot]; cell is not null && !(twoPlayers && cell.activated); cell = cell.neighborsArray.Length > slot ? cell.neighborsArray[slot] : null)
        {
            result.Add(cell);
        }
    }

    private void SetupItem(BaseFieldItem? item, FieldItemType type, bool? enemy)
    {
        if (item is null)
        {
            return;
        }

        var table = new Hashtable { ["skeleton"] = fieldObjectSkeleton, ["sprite"] = fieldObjectSprite };
        if (enemy is not null)
        {
            table["enemy"] = enemy.Value;
            table["index"] = data.startPixelIndex;
        }

        data.itemType = type;
        baseFieldItem = item;
        item.Setup(this, GetCurrentSublevel(), table);
    }

    private void HideBackSprite() => SetRenderer(sceletonSpriteMeshRenderer, false);

    private static void SetRenderer(Renderer? renderer, bool enabled)
    {
        if (renderer is not null)
        {
            renderer.Enabled = enabled;
        }
    }

    private static void ResetScale(Component? part)
    {
        if (part is not null)
        {
            part.Transform.LocalScale = Vector3.One;
        }
    }
}
