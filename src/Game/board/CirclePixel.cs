using Casual.Core.Animation;

namespace Pigmora2;

/// <summary>
/// A circle cell: the four sides and the four diagonals. A diagonal bridge crosses the middle of a
/// two-by-two block, so it plays its own long animation only while that block is not wholly one owner's.
/// </summary>
public class CirclePixel : Pixel
{
    private static readonly int[][] BlockSlots = [[0, 4, 1], [1, 5, 2], [2, 6, 3], [0, 7, 3]];

    public override int SlotCount => 8;

    internal override bool UpdatesBridgesOnRecolour => true;

    protected override int[] FlippedBridgeOrder => [2, 3, 0, 1, 6, 7, 4, 5];

    public override (int I, int J) NeighbourPosition(int slot, int i, int j) => slot switch
    {
        0 => (i - 1, j),
        1 => (i, j + 1),
        2 => (i + 1, j),
        3 => (i, j - 1),
        4 => (i - 1, j + 1),
        5 => (i + 1, j + 1),
        6 => (i + 1, j - 1),
        _ => (i - 1, j - 1),
    };

    public override List<Pixel> GetVerticalNeighbors() => Rays(0, 2);

    public override List<Pixel> GetHorizaontallNeighbors() => Rays(1, 3);

    public override void CreateBridges(BasePlayer player, Level level)
    {
        for (var k = 0; k < neighborsArray.Length; k++)
        {
            if (!IsSameOwnerBridge(k))
            {
                continue;
            }

            if (ShowBridge(k) is not { } bridge)
            {
                continue;
            }

            if (k < 4)
            {
                CoreAnimationManager.AddBridgeToGroupAnimation(player, bridge);
            }
            else if (IsBlockWhole(k))
            {
                CoreAnimationManager.RemoveBridgeFromGroupAnimationLong(player, bridge);
            }
            else
            {
                CoreAnimationManager.AddBridgeToGroupAnimationLong(player, bridge);
            }

            neighborsArray[k]!.UpdateBridges(player, level);
        }

        CloseBlocks(player);
    }

    public override void UpdateBridges(BasePlayer player, Level level)
    {
        for (var k = 4; k < neighborsArray.Length; k++)
        {
            if (IsSameOwnerBridge(k) && IsBlockWhole(k) && BridgeAt(k) is { } bridge)
            {
                CoreAnimationManager.RemoveBridgeFromGroupAnimationLong(player, bridge);
            }
        }
    }

    /// <summary>The two-by-two block that the diagonal of slot k crosses is owned wholly by this cell's owner.</summary>
    public bool IsBlockWhole(int k)
    {
        if (!activated)
        {
            return false;
        }

        foreach (var slot in BlockSlots[k - 4])
        {
            if (neighborsArray[slot] is not { activated: true } cell || cell.activatedByPlayer != activatedByPlayer)
            {
                return false;
            }
        }

        return true;
    }
}
