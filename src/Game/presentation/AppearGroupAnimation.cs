using Engine.Skeletons;

namespace Pigmora2;

/// <summary>The introduction's cells appearing in batches: one pooled group per batch index, started a tenth of a second apart.</summary>
public class AppearGroupAnimation : IntroGroupAnimation
{
    public const float BatchSeconds = 0.1f;

    public List<SkeletonDataAsset?> _assetsForFigures = new();

    private readonly Dictionary<int, AppearSceletonPoolable> _table = new();
    private readonly List<int> _order = new();

    public void Add(MeshFilter filter, MeshRenderer renderer, Color32 colour, FigureTypes figureType, int indexGroup)
    {
        if (!_table.TryGetValue(indexGroup, out var holder))
        {
            holder = AppearSceletonPoolable.Take(null, _assetsForFigures, figureType, colour);
            if (holder is null)
            {
                return;
            }

            _table[indexGroup] = holder;
            _order.Add(indexGroup);
        }

        holder.Skeleton.AddMember(filter, renderer);
    }

    /// <summary>Plays the batches in the order their indexes were first used; with none nothing starts and it never completes.</summary>
    public void Animation(FigureTypes figureType)
    {
        var done = 0;
        var count = _order.Count;
        for (var a = 0; a < count; a++)
        {
            var holder = _table[_order[a]];
            global::Orvane.DelayedCall.Run(a * BatchSeconds, () => holder.Skeleton.SetAutoDisableAnimation("appear").Complete += _ =>
            {
                if (++done == count)
                {
                    Complete();
                }
            });
        }
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        foreach (var holder in _table.Values)
        {
            holder.Release();
        }

        _table.Clear();
        _order.Clear();
    }
}
