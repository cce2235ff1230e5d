/*
 * Wraps the group skeleton on the same object and manages which mesh pairs show it. Filters and
 * renderers sit in two separate lists on that skeleton, and the methods here change those lists
 * directly or through AddMember. Prepare, Clear and Remove are virtual so that a kind of group can
 * add its own handling, as the bridge group does by blanking meshes.
 */
namespace Casual.Core.Animation.DefaultPixels;

/// <summary>
/// One group of a board animation: the members (mesh pairs) that show the group skeleton beside
/// this component, its tint, and its one-shot plays.
/// </summary>
public class BaseGroupSkeletonAnimator : Behaviour
{
    private GroupSkeletonAnimation? group;

    /// <summary>
    /// Looked up on first use and then kept; a missing component throws with this object's name.
    /// </summary>
    public GroupSkeletonAnimation Group => group ??= GetComponent<GroupSkeletonAnimation>()
        ?? throw new InvalidOperationException($"The group animator '{Name}' has no group skeleton beside it.");

    public int Count => Group.meshFiltersList.Count;

    /// <summary>
    /// The figure is ignored here; the bridge group's override applies it before initialising.
    /// </summary>
    public virtual void Prepare(Pigmora2.FigureTypes figure) => Group.Initialize(true);

    /// <summary>
    /// Only membership is dropped, and the filters keep their meshes. An override that needs the
    /// members must visit them before calling this.
    /// </summary>
    public virtual void Clear()
    {
        Group.meshFiltersList.Clear();
        Group.meshRendererList.Clear();
    }

    public virtual void Remove(MeshFilter? filter, MeshRenderer? renderer)
    {
        if (filter is null)
        {
            return;
        }

        // The filter decides membership: if it is not listed, the renderer is left alone too. The
        // renderer is then removed by value, not by the filter's index.
        var at = Group.meshFiltersList.IndexOf(filter);
        if (at < 0)
        {
            return;
        }

        Group.meshFiltersList.RemoveAt(at);
        if (renderer is not null)
        {
            Group.meshRendererList.Remove(renderer);
        }
    }

    public void Add(MeshFilter? filter, MeshRenderer? renderer) => Group.AddMember(filter, renderer);

    /// <summary>Appends the other group's members in order; the other group keeps them.</summary>
    public void CopyFrom(BaseGroupSkeletonAnimator other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Group.meshFiltersList.AddRange(other.Group.meshFiltersList);
        Group.meshRendererList.AddRange(other.Group.meshRendererList);
    }

    public void SetToSetupPose()
    {
        Group.Skeleton?.SetToSetupPose();
        Group.AnimationState?.ClearTracks();
    }

    /// <summary>
    /// Does nothing while the group has no skeleton.
    /// </summary>
    public void SetColor(Color32 color)
    {
        if (Group.Skeleton is { } skeleton)
        {
            skeleton.Color = color;
        }
    }

    public void SetAutoDisableAnimation(string animationName) => Group.SetAutoDisableAnimation(animationName);

    public void SetActive(bool active) => Group.Enabled = active;

    /// <summary>
    /// Switches the members' own renderers, whereas SetActive switches the group component.
    /// </summary>
    public void SetActiveRenderers(bool active)
    {
        foreach (var renderer in Group.meshRendererList)
        {
            renderer.Enabled = active;
        }
    }
}
