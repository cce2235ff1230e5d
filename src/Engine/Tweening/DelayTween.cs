namespace Engine.Tweening;

/// <summary>A tween that changes nothing: it only takes time, for waits and for placeholders in sequences.</summary>
internal sealed class DelayTween(float duration) : Tweener(duration, Ease.Linear)
{
    private protected override void Render(int pass, double progress)
    {
    }
}
