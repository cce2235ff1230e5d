using Pigmora2.Core.Mechanics.Carpet.Data;

namespace Pigmora2.UI.Core.GUI.Mechanics.Carpet;

/// <summary>The pooled picture over a carpet group.</summary>
public class CarpetGroupView : Behaviour, IPoolable
{
    public string SpriteName { get; private set; } = string.Empty;

    public event Action? Released;

    public void Init(Vector3 position, Vector3 cellScale, CarpetSpriteParams parameters)
    {
        Transform.Position = position;
        Transform.LocalScale = cellScale * parameters.Scale;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, parameters.Rotation);
        SpriteName = parameters.Type == CarpetItemType.Whale ? "whale" : "duck";
    }

    public void RaiseReleased() => Released?.Invoke();

    public void OnReturnToPool() => Released = null;

    public void OnReturnFromPool()
    {
    }
}
