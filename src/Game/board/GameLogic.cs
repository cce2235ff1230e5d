using Casual.Core.Animation;
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.Levels.Extensions.PixelExtensions;

namespace Pigmora2;

/// <summary>
/// The capture rule and the end of a game. A step recolours the mover's region and floods it into
/// every free cell of the chosen colour it can reach; field items may widen or block the way.
/// What a step and an end check hold between calls belongs to the running world.
/// </summary>
public static class GameLogic
{
    private static StepWork Work => Runtime.Current.Service<StepWork>();

    public static void ColorStartPixels(Level level, byte state, BasePlayer player)
    {
        var group = GameController.GameMode is GameMode.Adventure or GameMode.Editor or GameMode.TimeLimitedEvent
            ? level.currentIslandIndex
            : player.globalPlayerNumber;
        foreach (var cell in level.startPixels[group])
        {
            cell.data.state = state;
            cell.activated = true;
            cell.activatedByPlayer = player.globalPlayerNumber;
            cell.baseFieldItem?.Iteract(state, player);
            cell.CreateBridges(player, level);
        }

        player.unpackedLevel = true;
    }

    public static void MadeStep(Level level, byte state, BasePlayer player, Action onComplete)
    {
        CoreAnimationManager.PreStep(player, state);
        UpdateUsedList();
        var work = Work;
        var cells = level.currentSubLevel!.Cells;
        Recolour(cells, level, state, player);
        Flood(work, cells, level, state, player);
        for (var k = 0; k < work.FieldItems.Count; k++)
        {
            work.FieldItems[k].Iteract(state, player);
        }

        CoreAnimationManager.AnimateStep(player, onComplete);
    }

    /// <summary>Floods from one owned cell; the number of cells taken.</summary>
    public static int RecursiveStep(Level level, Pixel pixel, byte state, BasePlayer player)
    {
        if (!IsOwnedBy(pixel, player))
        {
            return 0;
        }

        var cells = pixel.Board ?? throw new InvalidOperationException($"The cell {pixel} is on no board.");
        return FloodFrom(Work, cells, pixel.BoardIndex, level, state, player);
    }

    /// <summary>Examines one neighbour of the region; the number of cells taken through it.</summary>
    public static int IteractPixel(Pixel? neightbor, Level level, byte state, BasePlayer player)
        => TryTake(Work, neightbor, level, state, player) ? 1 + RecursiveStep(level, neightbor!, state, player) : 0;

    public static void UpdateUsedList()
    {
        var work = Work;
        work.UsedPixels.Clear();
        work.FieldItems.Clear();
    }

    public static int ActivatePixel(Pixel activatedPixel, byte state, BasePlayer player, Level level)
    {
        activatedPixel.data.state = state;
        var result = IteractPixel(activatedPixel, level, state, player) + RecursiveStep(level, activatedPixel, state, player);
        activatedPixel.CreateBridges(player, level);
        activatedPixel.GoBigAnimation(player);
        return result;
    }

    public static void MakeAllPixelsEditable(Level level)
    {
        foreach (var cell in level.currentSubLevel!.matrix)
        {
            if (cell?.pixelItem is not null)
            {
                cell.pixelItem.Enabled = true;
            }
        }
    }

    public static void AppearBacksAnimation(Level level) => throw new NotImplementedException();

    /// <summary>The end check after a step; on a decided two-player board it plays the final fill.</summary>
    public static IEnumerator CheckFinish(BasePlayer player, Level level)
    {
        var tutorial = GameController.GameMode == GameMode.Adventure && global::GamePage.GetMode == global::GamePage.GameMode.Tutorial;
        var work = Work;
        if (tutorial || GameController.LevelFailed || work.IsCheckingFinish)
        {
            yield break;
        }

        work.IsCheckingFinish = true;
        if (GameController.GameMode == GameMode.Adventure)
        {
            if (!IsHaveNonActivatedPixels(level)
                && level.currentIslandIndex + 1 >= level.startPixels.Count
                && level.currentSubLevelIndex >= level.subLevels.Count - 1)
            {
                GameController.Finished = true;
            }

            work.IsCheckingFinish = false;
            yield break;
        }

        var mover = (byte)((GameController.PlayerNumber + 1) % 2);
        if (CanGrow(level.currentSubLevel!, mover))
        {
            work.IsCheckingFinish = false;
            yield break;
        }

        GameController.Finished = true;
        var game = GameController.GameNumber;
        yield return new WaitForSeconds(0.3f);
        if (game == GameController.GameNumber)
        {
            FinalFill(level);
            yield return new WaitForSeconds(0.4f);
        }

        work.IsCheckingFinish = false;
    }

    public static bool IsHaveNonActivatedPixels(Level level)
    {
        var cells = level.currentSubLevel!.Cells;
        for (var k = cells.NextMayBorderFree(0); k >= 0; k = cells.NextMayBorderFree(k + 1))
        {
            if (cells.BordersFree(k) && cells.Records[k].State != 0 && cells.HasOpenNeighbour(k))
            {
                return true;
            }
        }

        return false;
    }

    public static void CalculateActivated(Level level, BasePlayer[] players)
    {
        foreach (var player in players)
        {
            player.scores = 0;
        }

        foreach (var record in level.currentSubLevel!.Cells.Records)
        {
            if (record.Activated)
            {
                players[record.Owner].scores++;
            }
        }
    }

    /// <summary>Forgets an end check that a previous board left unfinished.</summary>
    internal static void ResetFinishCheck() => Work.IsCheckingFinish = false;

    private static bool TryTake(StepWork work, Pixel? neighbour, Level level, byte state, BasePlayer player)
    {
        if (neighbour is null || neighbour.activated || neighbour.finished || (neighbour.baseFieldItem is not null && work.UsedPixels.Contains(neighbour)))
        {
            return false;
        }

        var item = neighbour.baseFieldItem;
        if (neighbour.data.state != state && item?.ItemActionType != FieldItemActionType.NearCapture)
        {
            return false;
        }

        if (item is not null)
        {
            if (item.ItemActionType == FieldItemActionType.NoNeedToCapture)
            {
                return false;
            }

            work.UsedPixels.Add(neighbour);
            if (!work.FieldItems.Contains(item))
            {
                work.FieldItems.Add(item);
            }

            if (item.ItemAfterActionType == FieldItemAfterActionType.Stop)
            {
                return false;
            }
        }

        PixelExtensions.Capture(neighbour, player, level);
        return true;
    }

    private static bool IsOwnedBy(Pixel cell, BasePlayer player) => cell.activated && cell.activatedByPlayer == player.globalPlayerNumber;

    /// <summary>Every cell of the player's region that is still in play takes the colour, in row-major order.</summary>
    private static void Recolour(BoardCells cells, Level level, byte state, BasePlayer player)
    {
        var records = cells.Records;
        var owner = player.globalPlayerNumber;
        for (var k = 0; k < records.Length; k++)
        {
            ref var record = ref records[k];
            if (record is { Activated: true, Finished: false } && record.Owner == owner)
            {
                record.State = state;
                if (cells.RecolourTouchesBridges)
                {
                    cells.Pixels[k]!.UpdateBridges(player, level);
                }
            }
        }
    }

    /// <summary>
    /// Floods from the player's cells in row-major order. A cell whose neighbours are all owned would
    /// examine them and take nothing, so only cells on the edge of a region are visited; cells taken
    /// on the way join the edge, and those further on in the order are visited too.
    /// </summary>
    private static void Flood(StepWork work, BoardCells cells, Level level, byte state, BasePlayer player)
    {
        for (var k = cells.NextMayBorderFree(0); k >= 0; k = cells.NextMayBorderFree(k + 1))
        {
            if (cells.BordersFree(k) && cells.Records[k].Owner == player.globalPlayerNumber)
            {
                FloodFrom(work, cells, k, level, state, player);
            }
        }
    }

    /// <summary>The flood from one owned cell, depth first through the slots in order; the number of cells taken.</summary>
    private static int FloodFrom(StepWork work, BoardCells cells, int start, Level level, byte state, BasePlayer player)
    {
        var taken = 0;
        var stack = work.FloodStack;
        var bottom = stack.Count;
        var stride = cells.Stride;
        var neighbours = cells.Neighbours;
        var cell = start;
        var slot = 0;
        while (true)
        {
            while (slot < stride)
            {
                var n = neighbours[(cell * stride) + slot++];
                if (n >= 0 && MayTake(cells.Records[n], state) && TryTake(work, cells.Pixels[n], level, state, player))
                {
                    taken++;
                    stack.Push((cell, slot));
                    cell = n;
                    slot = 0;
                }
            }

            if (stack.Count == bottom)
            {
                break;
            }

            (cell, slot) = stack.Pop();
        }

        return taken;
    }

    /// <summary>What the record alone tells: the cell is free and has the colour or an item that may let the flood in.</summary>
    private static bool MayTake(in CellRecord record, byte state)
        => record is { Activated: false, Finished: false } && (record.HasItem || record.State == state);

    private static bool CanGrow(LevelDescription subLevel, byte mover)
    {
        var cells = subLevel.Cells;
        for (var k = cells.NextMayBorderFree(0); k >= 0; k = cells.NextMayBorderFree(k + 1))
        {
            if (cells.BordersFree(k) && cells.Records[k].State != 0 && cells.Records[k].Owner == mover && cells.HasOpenNeighbour(k))
            {
                return true;
            }
        }

        foreach (var k in cells.StartCells)
        {
            var start = cells.Pixels[k]!.data;
            if (start.isStartPixel && start.startPixelIndex == mover && cells.HasOpenNeighbour(k))
            {
                return true;
            }
        }

        return false;
    }

    private static void FinalFill(Level level)
    {
        var players = GameController.Players;
        var receiver = players[0].globalPlayerNumber == GameController.PlayerNumber ? players[0] : players[1];
        var color = FillColor(level, receiver);
        CoreAnimationManager.TransferBridgesFromCreateToUpdate(receiver);
        var subLevel = level.currentSubLevel!;
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                var cell = subLevel.matrix[i, j];
                if (cell.activated || cell.data.state == 0)
                {
                    continue;
                }

                if (cell.data.isStartPixel)
                {
                    cell.finished = true;
                    continue;
                }

                cell.data.state = color;
                cell.activated = true;
                cell.activatedByPlayer = (byte)GameController.PlayerNumber;
                cell.CreateBridges(receiver, level);
                if (cell.sceletonSprite is not null)
                {
                    cell.sceletonSprite.Color = Colors.GetGameColor((ColorType)color);
                }

                cell.ConvertToGoBigItem();
                cell.baseFieldItem?.Iteract(color, receiver);
            }
        }

        CoreAnimationManager.CreateBridge(receiver);
    }

    /// <summary>
    /// The receiver's last colour. A receiver that has not moved yet has none, and colour 0 would
    /// turn the handed-out cells into holes, so its start cell's colour stands in.
    /// </summary>
    private static byte FillColor(Level level, BasePlayer receiver)
    {
        if (receiver.fieldState != 0)
        {
            return receiver.fieldState;
        }

        var group = receiver.globalPlayerNumber < level.startPixels.Count ? level.startPixels[receiver.globalPlayerNumber] : null;
        return group is { Count: > 0 } && group[0].data.state != 0 ? group[0].data.state : (byte)ColorType.Orange;
    }

    private sealed class StepWork
    {
        public readonly List<Pixel> UsedPixels = new();
        public readonly List<BaseFieldItem> FieldItems = new();

        // The flood walks depth first as a recursion would, keeping the cells it has stepped into on
        // an explicit stack of (cell index, next slot), so its depth is not bounded by the call stack.
        public readonly Stack<(int Cell, int Slot)> FloodStack = new();
        public bool IsCheckingFinish;
    }
}
