namespace Engine.Tweening;

/// <summary>Advances the running tweens once per frame.</summary>
public sealed class TweenEngine
{
    public void Advance(float deltaTime, float unscaledDeltaTime)
    {
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }
}
