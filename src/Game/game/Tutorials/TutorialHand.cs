using Engine.Sprites;
using Engine.Tweening;
using Orvane.ObjectPool;

namespace Tutorials;

/// <summary>
/// A pointing hand from the object pool: it fades in and taps back and forth between two points
/// until its caller hides it, then fades out and goes back to the pool.
/// </summary>
public sealed class TutorialHand : Behaviour, ICreatable, IReceivable, IReleasable
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.2f;

    private Vector3 _start;
    private Vector3 _finish;
    private float _startRotationZ;
    private float _finishRotationZ;
    private float _time;
    private Color _color = Color.White;
    private float _alpha;
    private bool _hiding;

    /// <summary>The pieces of the hand's picture; they fade together.</summary>
    public BaseSprite[] Sprites { get; set; } = [];

    public void OnCreated() => _color = Color.White;

    public void OnReceived()
    {
        GameObject.SetActive(true);
        _hiding = false;
        Transparent();
    }

    // A hand waiting in the pool draws nothing.
    public void OnReleased()
    {
        Transparent();
        GameObject.SetActive(false);
    }

    /// <summary>Taps from <paramref name="start"/> to <paramref name="finish"/> (local points) and back, without end.</summary>
    public void Finger(Vector3 start, Vector3 finish, float startRotation, float finishRotation, float time)
    {
        Store(start, finish, startRotation, finishRotation, time);
        StopAll();
        Transform.LocalPosition = start;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, startRotation);
        FadeIn();
        Transform.LocalMoveTo(finish, time).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Transform.LocalRotateZTo(finishRotation, time).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Glides to the finish, back to the start, and then taps as <see cref="Finger"/> does.</summary>
    public void MoveToAndFinger(Vector3 start, Vector3 finish, float startRotation, float finishRotation, float time)
    {
        GameObject.SetActive(true);
        Tween.Kill(Transform);
        Store(start, finish, startRotation, finishRotation, time);
        FadeIn();
        Transform.LocalRotateZTo(finishRotation, time).SetEase(Ease.InOutQuad);
        Transform.LocalMoveTo(finish, time).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            Transform.LocalRotateZTo(_startRotationZ, _time).SetEase(Ease.InOutQuad);
            Transform.LocalMoveTo(_start, _time).SetEase(Ease.InOutQuad)
                .OnComplete(() => Finger(_start, _finish, _startRotationZ, _finishRotationZ, _time));
        });
    }

    public void InitPosition(Vector3 start) => Transform.LocalPosition = start;

    /// <summary>Fades out and goes back to the pool, once however often it is asked.</summary>
    public void Hide()
    {
        if (_hiding)
        {
            return;
        }

        _hiding = true;
        StopAll();
        Fade(0f, FadeOutSeconds).OnComplete(() => Pool.Release(this));
    }

    private void Store(Vector3 start, Vector3 finish, float startRotation, float finishRotation, float time)
        => (_start, _finish, _startRotationZ, _finishRotationZ, _time) = (start, finish, startRotation, finishRotation, time);

    private void FadeIn() => Fade(1f, FadeInSeconds);

    private Tweener Fade(float alpha, float seconds) => Tween.To(() => _alpha, SetAlpha, alpha, seconds).SetTarget(this);

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        foreach (var sprite in Sprites)
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
    }

    private void StopAll()
    {
        Tween.Kill(this);
        Tween.Kill(Transform);
    }

    private void Transparent()
    {
        Tween.Kill(this);
        SetAlpha(0f);
    }
}
