/*
 * Spreads back plates over several groups at random, then plays a different appear animation on
 * each. Plates are added first; Animation then gives the groups the skin for the figure and starts
 * them together. The callbacks share one counter, which decides when Complete is called.
 */
namespace Pigmora2;

/// <summary>The introduction's back plates growing in over the template's three groups, each pair in one of them at random.</summary>
public class BackGroupAnimation : IntroGroupAnimation
{
    private static readonly string[] Names = ["appear_1", "appear_3", "appear_4"];

    /// <summary>
    /// Order matters: the group at index 0 plays "appear_1", index 1 "appear_3" and index 2
    /// "appear_4".
    /// </summary>
    public GroupSkeletonAnimation[] _groupSkeletonAnimations = [];

    public void Add(MeshFilter filter, MeshRenderer renderer) => GetRandomGroupSkeletonAnimation().AddMember(filter, renderer);

    /// <summary>
    /// Needs at least one group, since an empty array has no valid index.
    /// </summary>
    public GroupSkeletonAnimation GetRandomGroupSkeletonAnimation() => _groupSkeletonAnimations[SharedRandom.Range(0, _groupSkeletonAnimations.Length)];

    public void Animation(FigureTypes figureType)
    {
        var skin = PlateSkin(figureType);
        var done = 0;
        for (var i = 0; i < Names.Length && i < _groupSkeletonAnimations.Length; i++)
        {
            var group = _groupSkeletonAnimations[i];
            group.Skeleton?.SetSkin(skin);
            group.SetAutoDisableAnimation(Names[i]).Complete += _ =>
            {
                // With three groups, the third completion makes done 3 and ends the animation.
                if (++done == Names.Length)
                {
                    Complete();
                }
            };
        }
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        foreach (var group in _groupSkeletonAnimations)
        {
            group.meshFiltersList.Clear();
            group.meshRendererList.Clear();
        }
    }
}
