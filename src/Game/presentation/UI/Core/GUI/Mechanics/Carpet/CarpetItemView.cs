namespace Pigmora2.UI.Core.GUI.Mechanics.Carpet;

/// <summary>The pooled layer sprite on one carpet cell.</summary>
public class CarpetItemView : Behaviour, IPoolable
{
    public int CarpetLayer { get; private set; }

    public void Init(int layer, FigureTypes shape) => CarpetLayer = layer;

    public void UpdateLayer(int layer) => CarpetLayer = layer;

    public void Show() => GameObject.SetActive(true);

    public void Hide(Action complete) => global::Orvane.DelayedCall.Run(0.5f, complete);

    public void OnReturnToPool()
    {
    }

    public void OnReturnFromPool()
    {
    }
}
