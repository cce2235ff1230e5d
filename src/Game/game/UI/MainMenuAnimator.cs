using Engine.Tweening;
using Orvane;

namespace UI;

/// <summary>While the menu waits, its buttons take turns to swell and rock, one every four seconds.</summary>
public sealed class MainMenuAnimator
{
    public const float Delay = 2.0f;
    public const float FirstDelay = 1.0f;
    private const float Angle = 7f;

    private Routine? _delayRoutine;
    private Sequence? _animation;

    public Transform[] Buttons { get; set; } = [];

    public void Play() => RunDelay(0, FirstDelay);

    public void Stop()
    {
        StopAnimation();
        StopDelay();
        foreach (var button in Buttons)
        {
            button.LocalScale = Vector3.One;
            button.LocalEulerAngles = Vector3.Zero;
        }
    }

    public void StopDelay() => DelayedCall.Stop(_delayRoutine);

    public void StopAnimation() => _animation?.Kill();

    private void RunDelay(int index, float delay)
    {
        StopDelay();
        _delayRoutine = DelayedCall.Run(delay, () => RunAnimation(index));
    }

    private void RunAnimation(int index)
    {
        StopAnimation();
        if (Buttons.Length == 0)
        {
            return;
        }

        var turn = index >= Buttons.Length ? 0 : index;
        _animation = ButtonAnimation(Buttons[turn], () => RunDelay(turn + 1, Delay));
    }

    private static Sequence ButtonAnimation(Transform button, Action completion)
    {
        var lean = Random.Shared.NextSingle() > 0.5f ? -Angle : Angle;
        var swell = Tween.Sequence()
            .Append(button.ScaleTo(1.1f, 1f).SetEase(Ease.InOutCubic))
            .Append(button.ScaleTo(1f, 1f).SetEase(Ease.InOutCubic));
        var rock = Tween.Sequence()
            .Append(button.LocalRotateZTo(lean, 0.5f).SetEase(Ease.InOutQuad))
            .Append(button.LocalRotateZTo(-lean, 1f).SetEase(Ease.InOutSine))
            .Append(button.LocalRotateZTo(0f, 0.5f).SetEase(Ease.InOutQuad));
        return Tween.Sequence().Join(swell).Join(rock).OnComplete(completion);
    }
}
