namespace Engine.Skeletons;

/// <summary>
/// A skeleton renderer that plays animations: each frame its animation state advances by the
/// frame's game time times <see cref="TimeScale"/> and poses the skeleton, before the late build.
/// </summary>
public class SkeletonAnimation : SkeletonRenderer
{
    private string? animationName;
    private Action<TrackEntry>? poseAndSwitchOff;
    private bool recycleTrackEntries;

    /// <summary>Runs after the animations have posed the bones, before the world transform.</summary>
    public event Action<SkeletonAnimation>? UpdateLocal;

    /// <summary>Runs after the world transform; a second world pass follows it.</summary>
    public event Action<SkeletonAnimation>? UpdateWorld;

    /// <summary>Runs when the frame's posing is done.</summary>
    public event Action<SkeletonAnimation>? UpdateComplete;

    public AnimationState? AnimationState { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Whether the state made for this skeleton uses ended track entries again (see <see cref="AnimationState.RecycleEntries"/>).</summary>
    public bool RecycleTrackEntries
    {
        get => recycleTrackEntries;
        set
        {
            recycleTrackEntries = value;
            if (AnimationState is { } state)
            {
                state.RecycleEntries = value;
            }
        }
    }

    /// <summary>The end of a single play: posed and built once more, then switched off, so the last pose stays on screen. Made once.</summary>
    public Action<TrackEntry> PoseAndSwitchOff => poseAndSwitchOff ??= _ =>
    {
        UpdateAnimation(0f);
        BuildMesh();
        Enabled = false;
    };

    /// <summary>Whether the animation started by <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>The animation on track 0. Setting a name plays it at once (when the skeleton is made); null clears the track.</summary>
    public string? AnimationName
    {
        get => AnimationState?.GetCurrent(0)?.Animation.Name ?? animationName;
        set
        {
            animationName = value;
            if (AnimationState is null)
            {
                return;
            }

            if (value is null)
            {
                AnimationState.ClearTrack(0);
            }
            else if (AnimationState.GetCurrent(0)?.Animation.Name != value)
            {
                AnimationState.SetAnimation(0, value, Loop);
            }
        }
    }

    public override void Initialize(bool overwrite)
    {
        if (Valid && !overwrite)
        {
            return;
        }

        base.Initialize(overwrite);
        if (Skeleton is null)
        {
            return;
        }

        AnimationState = new AnimationState(Skeleton.Data) { RecycleEntries = recycleTrackEntries };
        if (!string.IsNullOrEmpty(animationName))
        {
            AnimationState.SetAnimation(0, animationName, Loop);
        }
    }

    public override void ClearState()
    {
        AnimationState?.ClearTracks();
        AnimationState = null;
        base.ClearState();
    }

    /// <summary>Advances and poses the skeleton by <paramref name="deltaTime"/> seconds (times <see cref="TimeScale"/>), bones and world transform included.</summary>
    public void UpdateAnimation(float deltaTime) => Advance(deltaTime * TimeScale, true);

    protected internal override void Update()
    {
        CountFrame();
        Advance(Time.DeltaTime * TimeScale, FrameCounts);
    }

    private void Advance(float delta, bool pose)
    {
        if (Skeleton is null || AnimationState is null)
        {
            return;
        }

        Skeleton.Update(delta);
        AnimationState.Update(delta);
        if (Skeleton is null || AnimationState is null)
        {
            return;
        }

        AnimationState.Apply(Skeleton);
        if (!pose)
        {
            return;
        }

        UpdateLocal?.Invoke(this);
        Skeleton.UpdateWorldTransform();
        if (UpdateWorld is { } world)
        {
            world(this);
            Skeleton.UpdateWorldTransform();
        }

        UpdateComplete?.Invoke(this);
    }
}
