/*
 * Runs the finger through a chain of tweens: MoveToAndFinger glides to the finish point, Correct
 * draws it back to the start, and Finger then swings between the two until stopped. Motion tweens
 * belong to Transform and fades to this component, so either kind can be killed without the other.
 * HideFinder stops both, fades out and parks the finger, and the next MoveToAndFinger recognises
 * the parked position.
 */
using Engine.Sprites;
using Engine.Tweening;
using Pigmora2;

/// <summary>
/// The finger of the tutorial level: it glides in to the highlighted button, settles, and taps it
/// until the press; hidden, it waits far off to the side.
/// </summary>
public sealed class FingerTutorial : Listener
{
    public const float FadeInSeconds = 0.5f;
    public const float FadeOutSeconds = 0.2f;
    public const float ParkedBeyondX = 200f;

    public static readonly Vector3 ParkingSpot = new(1000f, 0f, 0f);

    /// <summary>
    /// The last request is kept here because Correct and the restart of Finger run from tween
    /// callbacks, after the call that supplied it has returned.
    /// </summary>
    private Vector2 _start;
    private Vector2 _finish;
    private float _startRotationZ;
    private float _finishRotationZ;
    private float _time;
    private float _alpha;

    /// <summary>Every piece of the finger's picture; they fade together.</summary>
    public BaseSprite[] Sprites { get; set; } = [];

    /// <summary>The pieces that take the finger's colour; the rims keep theirs.</summary>
    public BaseSprite[] Tinted { get; set; } = [];

    public void MoveToAndFinger(Vector2 start, Vector2 finish, float startRotation, float finishRotation, float time)
    {
        StopMotion();
        // Parked at x 1000, the finger is beyond 200, so it is recoloured and starts from the
        // centre. One still on screen keeps its colour and glides on from where it is.
        if (Transform.LocalPosition.X > ParkedBeyondX)
        {
            Tint(Colors.GetGameColor(ColorType.Red));
            Transform.LocalPosition = Vector3.Zero;
        }

        (_start, _finish, _startRotationZ, _finishRotationZ, _time) = (start, finish, startRotation, finishRotation, time);
        Fade(1f, FadeInSeconds);
        Transform.LocalRotateZTo(_finishRotationZ, _time).SetEase(Ease.InOutQuad);
        Transform.LocalMoveTo(At(_finish), _time).SetEase(Ease.InOutQuad).OnComplete(Correct);
    }

    /// <summary>Taps between the two stored points without end.</summary>
    public void Finger(Vector2 start, Vector2 finish, float startRotation, float finishRotation, float time)
    {
        (_start, _finish, _startRotationZ, _finishRotationZ, _time) = (start, finish, startRotation, finishRotation, time);
        // Finger can be called directly, so it clears any running fade and motion before jumping
        // to the start pose.
        Tween.Kill(this);
        Tween.Kill(Transform);
        Transform.LocalPosition = At(_start);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, _startRotationZ);
        Fade(1f, FadeInSeconds);
        Transform.LocalMoveTo(At(_finish), _time).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Transform.LocalRotateZTo(_finishRotationZ, _time).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void HideFinder()
    {
        StopMotion();
        Tween.Kill(this);
        Fade(0f, FadeOutSeconds).OnComplete(() =>
        {
            // Parking waits for the fade to end, so the finger vanishes where it stands instead of
            // jumping away.
            Transform.LocalPosition = ParkingSpot;
            StopMotion();
        });
    }

    private void Correct()
    {
        Tween.Kill(Transform);
        Transform.LocalRotateZTo(_startRotationZ, _time).SetEase(Ease.InOutQuad);
        Transform.LocalMoveTo(At(_start), _time).SetEase(Ease.InOutQuad)
            .OnComplete(() => Finger(_start, _finish, _startRotationZ, _finishRotationZ, _time));
    }

    /// <summary>
    /// Keeps the current depth, so moves change only x and y.
    /// </summary>
    private Vector3 At(Vector2 point) => new(point, Transform.LocalPosition.Z);

    private void StopMotion() => Tween.Kill(Transform);

    /// <summary>
    /// Starts from the stored _alpha, so a fade begun midway through another continues without a
    /// jump.
    /// </summary>
    private Tweener Fade(float alpha, float seconds) => Tween.To(() => _alpha, SetAlpha, alpha, seconds).SetTarget(this);

    private void Tint(Color colour)
    {
        foreach (var sprite in Tinted)
        {
            // Alpha is left to the fade; only the colour channels change.
            sprite.Color = colour with { A = sprite.Color.A };
        }
    }

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        foreach (var sprite in Sprites)
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
    }
}
