/*
 * Goes through a fixed round: SetColor tints it, Show makes it visible and plays the fill, Hide
 * plays the way out and reports its end, and the return to the pool resets it. All the resetting
 * is done on the way back, so taking a cell out needs no work.
 */
using Engine.Skeletons;

namespace Pigmora2.Core.Levels.LevelSticker;

/// <summary>One pooled cell of a sticker picture: a skeleton with two coloured slots.</summary>
public class StickerPixelView : Behaviour, IPoolable
{
    public MeshFilter? _meshFilter;
    public MeshRenderer? _meshRenderer;
    public SkeletonAnimation? _skeleton;

    public void SetColor(Color color)
    {
        if (_skeleton?.Skeleton is not { } skeleton)
        {
            return;
        }

        // Slot 0 keeps its colour, and a skeleton with fewer than three slots is tinted only as
        // far as its slots go.
        for (var slot = 1; slot <= 2 && slot < skeleton.Slots.Count; slot++)
        {
            skeleton.Slots[slot].Color = color;
        }
    }

    public void Show()
    {
        if (_meshRenderer is not null)
        {
            _meshRenderer.Enabled = true;
        }

        if (_skeleton is { Valid: true })
        {
            _skeleton.SetAutoDisableAnimation("small_fill");
        }
    }

    public void Hide(Action action)
    {
        if (_skeleton is not { Valid: true })
        {
            // Without a valid skeleton the callback still runs, at once, because the caller uses
            // it to release the cell.
            action?.Invoke();
            return;
        }

        _skeleton.SetAutoDisableAnimation("off").Complete += _ => action?.Invoke();
    }

    public void OnReturnToPool()
    {
        if (_meshRenderer is not null)
        {
            _meshRenderer.Enabled = false;
        }

        if (_meshFilter is not null)
        {
            _meshFilter.Mesh?.Clear();
        }

        if (_skeleton is { Valid: true })
        {
            // The pose is set back before the skeleton is disabled, so a reused cell does not
            // begin with the last frame of its old animation.
            _skeleton.AnimationState!.SetAnimation(0, "init", false);
            _skeleton.Enabled = false;
        }
    }

    public void OnReturnFromPool()
    {
    }
}
