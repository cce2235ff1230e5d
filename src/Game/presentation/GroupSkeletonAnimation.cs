using Engine.Skeletons;

/// <summary>A group skeleton that plays animations: one animation state for all its members, never skipping frames.</summary>
public class GroupSkeletonAnimation : GroupSkeletonRenderer
{
    public readonly List<SkeletonDataAsset?> assetsForFigures = new();
    public float timeScale = 1f;
    public bool loop;

    private string? animationName;
    private Action<TrackEntry>? finishOnComplete;

    public event Action<GroupSkeletonAnimation>? UpdateLocal;

    public event Action<GroupSkeletonAnimation>? UpdateWorld;

    public event Action<GroupSkeletonAnimation>? UpdateComplete;

    public AnimationState? AnimationState { get; private set; }

    /// <summary>The animation started on track 0 when the group is initialised.</summary>
    public string? AnimationName
    {
        get => AnimationState?.GetCurrent(0)?.Animation.Name ?? animationName;
        set => animationName = value;
    }

    /// <summary>Takes the data of a shape; a value outside the four shapes keeps the data there is. The caller initialises afterwards.</summary>
    public void SetFigureType(Pigmora2.FigureTypes figure)
    {
        var index = (int)figure;
        if (index is < 0 or > 3)
        {
            return;
        }

        SkeletonDataAsset = assetsForFigures[index];
    }

    public override void Initialize(bool overwrite)
    {
        if (Valid && !overwrite)
        {
            return;
        }

        AnimationState = null;
        base.Initialize(overwrite);
        if (Skeleton is null)
        {
            return;
        }

        // A group plays every step and nobody keeps its entries past their end.
        AnimationState = new AnimationState(Skeleton.Data) { RecycleEntries = true };
        if (!string.IsNullOrEmpty(animationName))
        {
            AnimationState.SetAnimation(0, animationName, loop);
        }
    }

    public override void ClearState()
    {
        AnimationState?.ClearTracks();
        AnimationState = null;
        base.ClearState();
    }

    /// <summary>Advances the clock and the animations by the frame's game time and poses the skeleton.</summary>
    public void UpdateAnimation(float deltaTime)
    {
        if (Skeleton is null || AnimationState is null)
        {
            return;
        }

        var delta = deltaTime * timeScale;
        Skeleton.Update(delta);
        AnimationState.Update(delta);
        if (Skeleton is null || AnimationState is null)
        {
            return;
        }

        AnimationState.Apply(Skeleton);
        UpdateLocal?.Invoke(this);
        Skeleton.UpdateWorldTransform();
        if (UpdateWorld is { } world)
        {
            world(this);
            Skeleton.UpdateWorldTransform();
        }

        UpdateComplete?.Invoke(this);
    }

    /// <summary>The end of a single play: the last pose is posed and built once more, then the group switches off. Made once, so a play allocates no handler.</summary>
    public Action<TrackEntry> FinishOnComplete => finishOnComplete ??= _ =>
    {
        ApplyPose();
        BuildMesh();
        Enabled = false;
    };

    /// <summary>Applies the animations' current pose without advancing them.</summary>
    public void ApplyPose()
    {
        if (Skeleton is null || AnimationState is null)
        {
            return;
        }

        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    protected override void Update() => UpdateAnimation(Time.DeltaTime);
}
