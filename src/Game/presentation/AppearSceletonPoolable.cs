using Engine.Skeletons;

namespace Pigmora2;

/// <summary>A pooled group skeleton for one-shot board animations; it goes back to the pool when its animation completes.</summary>
public class AppearSceletonPoolable : Behaviour, IPoolable
{
    public GroupSkeletonAnimation? skeleton;
    public MeshFilter? filter;
    public MeshRenderer? meshRenderer;
    public Transform? thisTransform;

    /// <summary>The holder is in the pool's queue, not in use.</summary>
    public bool IsParked { get; private set; }

    public GroupSkeletonAnimation Skeleton => skeleton ??= GetComponent<GroupSkeletonAnimation>()!;

    /// <summary>
    /// A holder from the pool, switched on and initialised with the shape's data of
    /// <paramref name="assetsForFigures"/>, tinted when a colour is given; null when the pool has none.
    /// </summary>
    public static AppearSceletonPoolable? Take(Transform? parent, IReadOnlyList<SkeletonDataAsset?> assetsForFigures, FigureTypes figure, Color32? tint, bool setRendererSwitches = true)
    {
        var holder = parent is null ? PoolObjects.Get<AppearSceletonPoolable>() : PoolObjects.Get<AppearSceletonPoolable>(parent);
        if (holder is null)
        {
            return null;
        }

        holder.IsParked = false;
        var group = holder.Skeleton;
        holder.Own.Enabled = true;
        group.Enabled = true;
        group.Transform.LocalPosition = Vector3.Zero;
        if (setRendererSwitches)
        {
            group.GenerateMeshes = true;
            group.ClearStateOnDisable = false;
        }

        group.assetsForFigures.Clear();
        group.assetsForFigures.AddRange(assetsForFigures);
        group.SetFigureType(figure);
        group.Initialize(true);
        if (tint is { } color && group.Skeleton is { } pose)
        {
            pose.Color = color;
        }

        return holder;
    }

    /// <summary>Hands the holder back to the pool, once.</summary>
    public void Release()
    {
        if (!IsParked)
        {
            PoolObjects.Release(this);
        }
    }

    public void OnReturnToPool()
    {
        IsParked = true;
        var group = Skeleton;
        group.meshFiltersList.Clear();
        group.meshRendererList.Clear();
        group.colorsList.Clear();
        group.Skeleton?.SetToSetupPose();
        group.AnimationState?.ClearTracks();
        Own.Enabled = false;
        group.Enabled = false;
        (filter ?? group.MeshFilter).Mesh = null;
    }

    public void OnReturnFromPool()
    {
    }

    private MeshRenderer Own => meshRenderer ??= Skeleton.MeshRenderer;
}
