/*
 * Collects cells through Add, then Animation hands them to one skeleton taken from the pool and
 * plays the colour change on all of them at once. All cells must be added before Animation is
 * called, since the list is read only there.
 */
using Engine.Skeletons;

namespace Pigmora2;

/// <summary>The introduction's cells changing to the figure's new colour in one pooled group.</summary>
public class ChangeGroupAnimation : IntroGroupAnimation
{
    public List<SkeletonDataAsset?> _assetsForFigures = new();

    private readonly List<(MeshFilter Filter, MeshRenderer Renderer)> _filtersAnsRenderers = new();

    public void Add(MeshFilter filter, MeshRenderer renderer) => _filtersAnsRenderers.Add((filter, renderer));

    public void Animation(FigureTypes figureType, Color32 colour)
    {
        var holder = AppearSceletonPoolable.Take(null, _assetsForFigures, figureType, colour);
        if (holder is null)
        {
            // With no skeleton to play on, completion is reported at once, so that whoever waits
            // for it is not left hanging.
            Complete();
            return;
        }

        foreach (var (filter, renderer) in _filtersAnsRenderers)
        {
            holder.Skeleton.AddMember(filter, renderer);
        }

        holder.Skeleton.SetAutoDisableAnimation("big_change").Complete += _ =>
        {
            holder.Release();
            Complete();
        };
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        // This object is reused, so the list is emptied, or the next run would animate these cells
        // too.
        _filtersAnsRenderers.Clear();
    }
}
