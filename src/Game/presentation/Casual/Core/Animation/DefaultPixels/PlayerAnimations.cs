namespace Casual.Core.Animation.DefaultPixels;

/// <summary>The six groups of one player: new and old cells, new and old bridges, and the long bridges of circle boards.</summary>
public class PlayerAnimations : Behaviour
{
    public BaseGroupSkeletonAnimator? _goBigGroup;
    public BaseGroupSkeletonAnimator? _changeGroup;
    public BaseGroupSkeletonAnimator? _createBridgeGroup;
    public BaseGroupSkeletonAnimator? _updateBridgeGroup;
    public BaseGroupSkeletonAnimator? _createBridgeGroupLong;
    public BaseGroupSkeletonAnimator? _updateBridgeGroupLong;

    public BaseGroupSkeletonAnimator GoBigGroup => _goBigGroup!;

    public BaseGroupSkeletonAnimator ChangeGroup => _changeGroup!;

    public BaseGroupSkeletonAnimator CreateBridgeGroup => _createBridgeGroup!;

    public BaseGroupSkeletonAnimator UpdateBridgeGroup => _updateBridgeGroup!;

    public BaseGroupSkeletonAnimator CreateBridgeGroupLong => _createBridgeGroupLong!;

    public BaseGroupSkeletonAnimator UpdateBridgeGroupLong => _updateBridgeGroupLong!;

    /// <summary>The six in field order.</summary>
    public IEnumerable<BaseGroupSkeletonAnimator> All => [GoBigGroup, ChangeGroup, CreateBridgeGroup, UpdateBridgeGroup, CreateBridgeGroupLong, UpdateBridgeGroupLong];

    /// <summary>The long groups keep the data they were given.</summary>
    public void Prepare(Pigmora2.FigureTypes figure)
    {
        GoBigGroup.Prepare(figure);
        ChangeGroup.Prepare(figure);
        CreateBridgeGroup.Prepare(figure);
        UpdateBridgeGroup.Prepare(figure);
    }

    public void SetActive(bool active)
    {
        foreach (var group in All)
        {
            group.SetActive(active);
        }
    }

    public void Clear()
    {
        foreach (var group in All)
        {
            group.Clear();
        }
    }
}
