/*
 * Answers an interaction by telling the listeners, marking itself through Iteracted and then
 * deleting itself, after the hide animation if it has a view. Subscribers of the static event are
 * kept in a service of the running world, while those of Activate belong to the single item.
 */
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.GameFiledItems.Jelly;

namespace Pigmora2;

/// <summary>A jelly on a cell. Its set-up has no working form, so no board carries one.</summary>
public class JellyItem : BaseFieldItem
{
    public JellyView? _jellyView;

    public static event Action<BasePlayer>? OnPixelsCaptured
    {
        add => Listeners.PixelsCaptured += value;
        remove => Listeners.PixelsCaptured -= value;
    }

    public event Action<JellyItem>? Activate;

    public override void Setup(Pixel pixel, LevelDescription? subLevel, Hashtable table) => throw new NotImplementedException();

    public override void AnimatedShow() => _jellyView?.AnimatedShow();

    public void AnimatedSpreadJelly(Action complete)
    {
        // With no view there is no animation to wait for, so the callback runs at once and the
        // caller still continues.
        if (_jellyView is null)
        {
            complete();
            return;
        }

        _jellyView.AnimatedSpreadJelly(complete);
    }

    public override void Iteract(byte state, BasePlayer player)
    {
        if (IsIteracted)
        {
            return;
        }

        Listeners.PixelsCaptured?.Invoke(player);
        Activate?.Invoke(this);
        Iteracted();
        if (_jellyView is null)
        {
            Delete();
            return;
        }

        _jellyView.AnimatedHide(Delete);
    }

    private static CaptureListeners Listeners => Runtime.Current.Service<CaptureListeners>();

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        // A pooled instance may be used again, and old subscribers must not hear of its next
        // activation.
        Activate = null;
        _jellyView?.Kill();
    }

    private sealed class CaptureListeners
    {
        public Action<BasePlayer>? PixelsCaptured;
    }
}
