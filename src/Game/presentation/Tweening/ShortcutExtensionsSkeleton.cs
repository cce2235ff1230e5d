using Engine.Tweening;

using Engine.Skeletons;

namespace Pigmora2.Tweening;

/// <summary>Colour tweens of every slot of a skeleton, targeted at the skeleton component so they stop together.</summary>
public static class ShortcutExtensionsSkeleton
{
    /// <summary>One tween per slot, in slot order, to <paramref name="endValue"/>; a duration of 0 applies the colour at once.</summary>
    public static Tweener[] DOColor(this SkeletonAnimation skeleton, Color endValue, float duration)
    {
        var slots = skeleton.Skeleton?.Slots ?? [];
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
