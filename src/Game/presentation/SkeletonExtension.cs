using Engine.Skeletons;

/// <summary>
/// One-shot plays of a skeleton that switch its component off when they end, so idle skeletons
/// cost nothing per frame, and a single rebuild of a switched-off skeleton.
/// </summary>
public static class SkeletonExtension
{
    /// <summary>
    /// Switches the skeleton on and plays the animation on track 0 (every track index plays there).
    /// A single play poses and draws once more when it completes and then switches the skeleton off,
    /// so its last pose stays on screen.
    /// </summary>
    public static TrackEntry SetAutoDisableAnimation(this SkeletonAnimation skeleton, int trackIndex, string animationName, bool loop)
    {
        skeleton.Enabled = true;
        var state = skeleton.AnimationState
            ?? throw new InvalidOperationException($"The skeleton of '{skeleton.Name}' has no data to play '{animationName}'.");
        var entry = state.SetAnimation(0, animationName, loop);
        if (!loop)
        {
            entry.Complete += skeleton.PoseAndSwitchOff;
        }

        return entry;
    }

    public static TrackEntry SetAutoDisableAnimation(this SkeletonAnimation skeleton, string animationName)
        => skeleton.SetAutoDisableAnimation(0, animationName, false);

    /// <summary>Builds the mesh of a switched-off skeleton once, so colour changes made meanwhile show.</summary>
    public static void UpdateDisabled(this SkeletonAnimation skeleton)
    {
        if (!skeleton.Enabled)
        {
            skeleton.BuildMesh();
        }
    }

    /// <summary>
    /// Plays the animation once on a group (track 0 whatever the index) and, at once, poses it,
    /// builds its mesh and hands that mesh to every member, so members show it from this frame on.
    /// A single play poses and builds once more when it completes and switches the group off.
    /// </summary>
    public static TrackEntry SetAutoDisableAnimation(this GroupSkeletonAnimation group, int trackIndex, string animationName, bool loop)
    {
        group.Enabled = true;
        var state = group.AnimationState
            ?? throw new InvalidOperationException($"The group '{group.Name}' has no data to play '{animationName}'.");
        var entry = state.SetAnimation(0, animationName, loop);
        group.UpdateAnimation(Time.DeltaTime);
        group.BuildMesh();
        group.SetMesh();
        if (!loop)
        {
            entry.Complete += group.FinishOnComplete;
        }

        return entry;
    }

    public static TrackEntry SetAutoDisableAnimation(this GroupSkeletonAnimation group, string animationName)
        => group.SetAutoDisableAnimation(0, animationName, false);
}
