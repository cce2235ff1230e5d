using Engine.Tweening;

namespace UI;

/// <summary>
/// While the menu waits, its buttons take turns to swell and rock: the first a second after the
/// menu has opened, then one every four seconds (two seconds of motion, two of rest). The menu
/// advances it every frame; it works out the motion from the time alone, so a waiting menu makes
/// no garbage however long it waits.
/// </summary>
public sealed class MainMenuAnimator
{
    public const float Delay = 2.0f;
    public const float FirstDelay = 1.0f;
    public const float AnimationSeconds = 2.0f;
    public const float SwellScale = 1.1f;
    public const float Angle = 7f;

    private bool _playing;
    private int _turn;
    private float _clock;
    private float _lean;

    public Transform[] Buttons { get; set; } = [];

    /// <summary>A button is moving now.</summary>
    public bool IsAnimating => _playing && _clock >= 0f;

    public void Play()
    {
        Stop();
        _playing = true;
        _turn = 0;
        _clock = -FirstDelay;
    }

    public void Stop()
    {
        _playing = false;
        foreach (var button in Buttons)
        {
            Rest(button);
        }
    }

    public void Tick(float deltaTime)
    {
        if (!_playing || Buttons.Length == 0)
        {
            return;
        }

        var before = _clock;
        _clock += deltaTime;
        if (before < 0f && _clock >= 0f)
        {
            _lean = Random.Shared.NextSingle() > 0.5f ? -Angle : Angle;
        }

        if (_clock < 0f)
        {
            return;
        }

        var button = Buttons[_turn];
        if (_clock >= AnimationSeconds)
        {
            Rest(button);
            _turn = (_turn + 1) % Buttons.Length;
            _clock -= AnimationSeconds + Delay;
            return;
        }

        Pose(button, _clock);
    }

    // Two parts run together: a swell to 1.1 and back (a second each, in-out cubic), and a rock to
    // one side (0.5 s, in-out quad), over to the other (1 s, in-out sine) and back upright (0.5 s).
    private void Pose(Transform button, float time)
    {
        var swell = time < 1f
            ? 1f + ((SwellScale - 1f) * Easing.Evaluate(Ease.InOutCubic, time))
            : SwellScale - ((SwellScale - 1f) * Easing.Evaluate(Ease.InOutCubic, time - 1f));
        var angle = time < 0.5f ? _lean * Easing.Evaluate(Ease.InOutQuad, time / 0.5f)
            : time < 1.5f ? _lean - (2f * _lean * Easing.Evaluate(Ease.InOutSine, time - 0.5f))
            : -_lean * (1f - Easing.Evaluate(Ease.InOutQuad, (time - 1.5f) / 0.5f));
        button.LocalScale = new Vector3(swell, swell, 1f);
        button.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    private static void Rest(Transform button)
    {
        button.LocalScale = Vector3.One;
        button.LocalEulerAngles = Vector3.Zero;
    }
}
