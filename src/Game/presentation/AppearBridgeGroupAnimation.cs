/*
 * Plays one "appear" animation over the bridges collected for it and reports the end through
 * Complete. Bridges must be added before Animation runs, because that call copies the short list
 * into the group as it stands. Long bridges go to a list of their own that Animation does not
 * read. OnReturnToPool empties the lists, so the next use starts without old members.
 */
namespace Pigmora2;

/// <summary>The introduction's bridges appearing in the figure's new colour; long bridges are collected but take no part.</summary>
public class AppearBridgeGroupAnimation : IntroGroupAnimation
{
    public GroupSkeletonAnimation? _appearBridgeGroupSkeletonAnimation;
    public GroupSkeletonAnimation? _appearLongBridgeGroupSkeletonAnimation;

    private readonly List<(MeshFilter Filter, MeshRenderer Renderer)> _filtersAnsRenderers = new();
    private readonly List<(MeshFilter Filter, MeshRenderer Renderer)> _longFiltersAnsRenderers = new();

    public void AddBridge(MeshFilter filter, MeshRenderer renderer) => _filtersAnsRenderers.Add((filter, renderer));

    public void AddLongBridge(MeshFilter filter, MeshRenderer renderer) => _longFiltersAnsRenderers.Add((filter, renderer));

    public void Animation(FigureTypes figureType, Color32 colour)
    {
        // With no group assigned there is nothing to play, so completion is reported at once.
        if (_appearBridgeGroupSkeletonAnimation is not { } group)
        {
            Complete();
            return;
        }

        group.SetFigureType(figureType);
        group.Initialize(true);
        if (group.Skeleton is { } skeleton)
        {
            skeleton.Color = colour;
        }

        foreach (var (filter, renderer) in _filtersAnsRenderers)
        {
            group.AddMember(filter, renderer);
        }

        var done = 0;
        group.SetAutoDisableAnimation("appear").Complete += _ =>
        {
            // A single group plays, so its first completion brings done to 1 and passes the test.
            if (++done >= 1)
            {
                Complete();
            }
        };
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _filtersAnsRenderers.Clear();
        _longFiltersAnsRenderers.Clear();
        // Either group may be unassigned, hence the null-conditional calls.
        foreach (var group in new[] { _appearBridgeGroupSkeletonAnimation, _appearLongBridgeGroupSkeletonAnimation })
        {
            group?.meshFiltersList.Clear();
            group?.meshRendererList.Clear();
        }
    }
}
