/*
 * Ties one carpet cell to its board cell and its view. A capture of the board cell is passed on
 * once through Captured, and the group answers with RemoveLayer, which makes the item capturable
 * again, or with Remove, which takes its view away.
 */
using Pigmora2.Core.Levels.Animations.PixelAnimations;
using Pigmora2.Core.Mechanics.Carpet.Data;
using Pigmora2.UI.Core.GUI.Mechanics.Carpet;

namespace Pigmora2.Core.Mechanics.Carpet.Controllers;

/// <summary>One carpet cell: its layers and whether the flood has taken it.</summary>
public class CarpetItemController
{
    private CarpetItemView? _view;

    public event Action<CarpetItemController, BasePlayer>? Captured;

    public Pixel? RelatedPixel { get; private set; }

    public int CurrentLayer { get; private set; }

    public bool IsCaptured { get; private set; }

    public void Init(CarpetItemData data, LevelDescription subLevel)
    {
        RelatedPixel = subLevel.matrix[data.I, data.J];
        // Keeps the layers at 1 or 2: 0 becomes 1 and 5 becomes 2.
        CurrentLayer = Math.Clamp(data.Layers, 1, 2);
        _view = PoolObjects.Get<CarpetItemView>(RelatedPixel.Transform);
        _view?.Init(CurrentLayer, subLevel.figureType);
        RelatedPixel.Captured += OnCaptured;
    }

    public void Show() => _view?.Show();

    /// <summary>
    /// IsCaptured stays true here, so later captures of the cell are not reported.
    /// </summary>
    public void Remove(Action complete)
    {
        HideView();
        UncapturePixelAnimation.UncaptureOnStep(RelatedPixel!, complete);
    }

    public void RemoveLayer(Action complete)
    {
        // Cleared before the uncapture begins, so the next capture counts for the layer below.
        IsCaptured = false;
        CurrentLayer--;
        _view?.UpdateLayer(CurrentLayer);
        UncapturePixelAnimation.UncaptureOnStep(RelatedPixel!, complete);
    }

    public void ReleaseView() => HideView();

    private void HideView()
    {
        if (_view is null)
        {
            return;
        }

        var view = _view;
        // Dropped before hiding starts, so a second call cannot release the view twice; the pool
        // gets it when the hiding ends.
        _view = null;
        view.Hide(() => PoolObjects.Release(view));
    }

    private void OnCaptured(BasePlayer player)
    {
        if (IsCaptured)
        {
            return;
        }

        IsCaptured = true;
        Captured?.Invoke(this, player);
    }
}
