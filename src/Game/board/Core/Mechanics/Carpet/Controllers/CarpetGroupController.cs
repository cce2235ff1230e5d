/*
 * Follows the captures of a carpet's cells and decides when a layer comes off and when the reward
 * appears. Init creates the items, subscribes to their captures and places the group view at their
 * centre. ItemCaptured then waits for the whole current layer, and either lowers it by one or
 * removes the carpet and shows the reward. The static events are kept in a service of the running
 * world and shared by its groups.
 */
using Pigmora2.Core.Mechanics.Carpet.Data;
using Pigmora2.UI.Core.GUI.Mechanics.Carpet;

namespace Pigmora2.Core.Mechanics.Carpet.Controllers;

/// <summary>A carpet group: a layer lifts when all its cells are taken; the last layer shows the reward.</summary>
public class CarpetGroupController
{
    private readonly List<CarpetItemController> _stickerItemControllers = new();
    private CarpetGroupView? _view;
    /// <summary>
    /// The layer being cleared, counted down to 1. It starts at the highest item layer, so items
    /// with 1, 2 and 2 layers start the group at 2.
    /// </summary>
    private int _currentLayer;

    public static event Action<BasePlayer>? RewardDisplayed
    {
        add => Listeners.RewardDisplayed += value;
        remove => Listeners.RewardDisplayed -= value;
    }

    public static event Action? Removed
    {
        add => Listeners.Removed += value;
        remove => Listeners.Removed -= value;
    }

    public static event Action? Completed
    {
        add => Listeners.Completed += value;
        remove => Listeners.Completed -= value;
    }

    private static CarpetListeners Listeners => Runtime.Current.Service<CarpetListeners>();

    public void Init(LevelDescription subLevel, CarpetGroupData data)
    {
        var centre = Vector3.Zero;
        foreach (var itemData in data.Collection)
        {
            var item = new CarpetItemController();
            item.Init(itemData, subLevel);
            item.Captured += ItemCaptured;
            _currentLayer = Math.Max(_currentLayer, item.CurrentLayer);
            _stickerItemControllers.Add(item);
            centre += item.RelatedPixel!.Transform.Position;
        }

        // Turns the summed positions into their mean; an empty carpet keeps zero and avoids the
        // division.
        if (_stickerItemControllers.Count > 0)
        {
            centre /= _stickerItemControllers.Count;
        }

        var holders = LevelRenderer.Instance?.AdditionalItemsTransform;
        // SubLevelIndex must be set already. An index past the holders gives a null parent.
        var holder = holders is not null && subLevel.SubLevelIndex < holders.Count ? holders[subLevel.SubLevelIndex] : null;
        _view = PoolObjects.Get<CarpetGroupView>(holder);
        // Without a view the group still tracks its layers, and ShowReward does nothing.
        if (_view is null)
        {
            return;
        }

        _view.Init(centre, subLevel.matrix[0, 0].Transform.LocalScale, data.Params);
        _view.Released += RewardShowed;
    }

    public bool IsCarpetExistsAtPixel(Pixel cell) => _stickerItemControllers.Exists(item => item.RelatedPixel == cell);

    public void Show()
    {
        foreach (var item in _stickerItemControllers)
        {
            item.Show();
        }
    }

    public void ShowReward()
    {
        if (_view is not null)
        {
            CarpetRewardAnimation.Show(_view);
        }
    }

    public void Disable() => ReleaseView();

    /// <summary>
    /// Can be called again after the view is gone. The handler is removed before the release, so a
    /// view reused from the pool does not call this group.
    /// </summary>
    public void ReleaseView()
    {
        if (_view is null)
        {
            return;
        }

        _view.Released -= RewardShowed;
        PoolObjects.Release(_view);
        _view = null;
    }

    /// <summary>
    /// With layers 1, 2 and 2, taking one upper cell changes nothing and taking the other lifts
    /// layer 2. All three items are then on layer 1; the two lifted ones must be taken again, while
    /// an earlier capture of the first still counts.
    /// </summary>
    private void ItemCaptured(CarpetItemController item, BasePlayer player)
    {
        if (item.CurrentLayer != _currentLayer)
        {
            return;
        }

        var layer = _stickerItemControllers.FindAll(other => other.CurrentLayer == _currentLayer);
        if (!layer.TrueForAll(other => other.IsCaptured))
        {
            return;
        }

        if (_currentLayer == 1)
        {
            Listeners.Completed?.Invoke();
            RemoveCarpet(() =>
            {
                ShowReward();
                Listeners.RewardDisplayed?.Invoke(player);
            });
            return;
        }

        RemoveCarpetLayer(null);
    }

    private void RemoveCarpet(Action complete)
    {
        // The count is set before any removal starts, so the last callback completes the carpet
        // even if some run at once.
        var left = _stickerItemControllers.Count;
        foreach (var item in _stickerItemControllers)
        {
            item.Remove(() =>
            {
                if (--left == 0)
                {
                    complete();
                }
            });
        }
    }

    private void RemoveCarpetLayer(Action? complete)
    {
        // FindAll makes a separate list, which matters because RemoveLayer changes the
        // CurrentLayer that the filter tests.
        var layer = _stickerItemControllers.FindAll(item => item.CurrentLayer == _currentLayer);
        var left = layer.Count;
        foreach (var item in layer)
        {
            item.RemoveLayer(() =>
            {
                var cell = item.RelatedPixel!;
                // Once its uncapture ends, the cell is made unfinished and recoloured, ready to be
                // taken again for the layer below.
                cell.finished = false;
                cell.CancelDelayedDisableBack();
                cell.UpdatePixelRandomColor();
                if (--left == 0)
                {
                    complete?.Invoke();
                }
            });
        }

        _currentLayer--;
    }

    /// <summary>
    /// Runs when the group view reports its release, tells the listeners and then drops the view.
    /// </summary>
    private void RewardShowed()
    {
        Listeners.Removed?.Invoke();
        ReleaseView();
    }

    private sealed class CarpetListeners
    {
        public Action<BasePlayer>? RewardDisplayed;
        public Action? Removed;
        public Action? Completed;
    }
}
