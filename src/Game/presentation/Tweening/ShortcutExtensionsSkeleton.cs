using Engine.Tweening;

using Engine.Skeletons;

namespace Pigmora2.Tweening;

/// <summary>Colour tweens of every slot of a skeleton, targeted at the skeleton component so they stop together.</summary>
public static class ShortcutExtensionsSkeleton
{
    /// <summary>One tween per slot, in slot order, to <paramref name="endValue"/>; a duration of 0 applies the colour at once.</summary>
    public static Tweener[] DOColor(this SkeletonAnimation skeleton, Color endValue, float duration)
        => SlotTweens(skeleton.Skeleton, skeleton, endValue, duration);

    public static Tweener[] DOColor(this GroupSkeletonAnimation group, Color endValue, float duration)
        => SlotTweens(group.Skeleton, group, endValue, duration);

    /// <summary>One alpha tween per slot, in slot order.</summary>
    public static Tweener[] DOFade(this SkeletonAnimation skeleton, float endValue, float duration)
    {
        var slots = skeleton.Skeleton?.Slots ?? [];
        var tweens = new Tweener[slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            tweens[i] = DOFade(slots[i], endValue, duration).SetTarget(skeleton);
        }

        return tweens;
    }

    public static Tweener DOFade(this Slot slot, float endValue, float duration)
        => Tween.FadeTo(() => slot.Color, value => slot.Color = value, endValue, duration).SetTarget(slot);

    private static Tweener[] SlotTweens(Skeleton? skeletonPose, object target, Color endValue, float duration)
    {
        var skeleton = target;
        var slots = skeletonPose?.Slots ?? [];
        var tweens = new Tweener[slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var tween = Tween.To(() => slot.Color, value => slot.Color = value, endValue, duration).SetTarget(skeleton);
            if (duration <= 0f)
            {
                tween.Complete();
            }

            tweens[i] = tween;
        }

        return tweens;
    }
}
