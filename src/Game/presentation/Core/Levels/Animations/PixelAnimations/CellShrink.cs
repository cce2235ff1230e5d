/*
 * Runs the shrink as one step animation with two ways to end: RunAnimation plays the tween and
 * then tidies up, while a skip tidies up at once. Both go through GiveUp and Finish, so the cell's
 * flags and group membership end up handled by the same code.
 */
using Engine.Tweening;
using Pigmora2.Core.Levels.Extensions.PixelExtensions;
using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.Core.Levels.Animations.PixelAnimations;

/// <summary>
/// A cell shrinking away in a step: an owned one through its group mesh, a free one through its
/// face. The cell is given up as the shrink starts, not when it ends.
/// </summary>
public class CellShrink : BasePixelAnimation
{
    public const float Seconds = 0.25f;

    private readonly bool uncapture;

    public CellShrink(Pixel pixel, Action? complete, bool uncapture)
    {
        SetPixel(pixel);
        this.uncapture = uncapture;
        if (complete is not null)
        {
            Complete += complete;
        }

        // Ownership is read when the skip fires and not when the object is built, and before
        // GiveUp resets it.
        SkipAnimation += () => Release(pixel, wasOwned: pixel.activated);
    }

    public override void RunAnimation(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        var cell = Pixel!;
        // Remembered here because GiveUp clears the flag, while Finish still needs to know which
        // way the cell was drawn.
        var owned = cell.activated;
        Transform? target;
        if (owned)
        {
            if (cell.sceletonSpriteMeshRenderer is not null)
            {
                cell.sceletonSpriteMeshRenderer.Enabled = false;
            }

            cell.RemoveBridgeAnimations();
            target = cell.skeletonMeshRenderer?.Transform;
        }
        else
        {
            target = cell.sceletonSprite?.Transform;
        }

        GiveUp(cell);
        // With nothing to scale there is no tween to wait for, so the cell is tidied up and
        // completion reported in the same call.
        if (target is null)
        {
            Finish(cell, owned, null);
            complete();
            return;
        }

        target.ScaleTo(new Vector3(0f, 0f, 1f), Seconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            Finish(cell, owned, target);
            complete();
        });
    }

    private static void GiveUp(Pixel cell)
    {
        cell.activatedByPlayer = 0;
        cell.activated = false;
        cell.finished = true;
    }

    private void Release(Pixel cell, bool wasOwned)
    {
        GiveUp(cell);
        Finish(cell, wasOwned, null);
    }

    private void Finish(Pixel cell, bool owned, Transform? target)
    {
        if (owned)
        {
            cell.RemoveFromGroupAnimation();
        }
        else if (cell.sceletonSpriteMeshRenderer is not null)
        {
            cell.sceletonSpriteMeshRenderer.Enabled = false;
        }

        if (target is not null)
        {
            // The tween leaves x and y at 0, so without this reset the transform would stay
            // invisible when the cell is next shown.
            target.LocalScale = Vector3.One;
        }

        if (uncapture)
        {
            // Undoes the finished mark set by GiveUp, so the cell is in play again, now free and
            // with a new colour.
            cell.finished = false;
            cell.CancelDelayedDisableBack();
            cell.UpdatePixelRandomColor();
        }
    }
}
