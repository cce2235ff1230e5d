using Engine.Tweening;
using MeshObjects;
using Orvane;
using Orvane.ObjectPool;
using Orvane.UI;

namespace UI;

/// <summary>
/// The sloped banner that sweeps across the screen when a bonus picture level opens: its quads
/// grow in from the right, the caption slides in, a highlight runs along it, then all of it leaves
/// to the left. Touches are held off for its whole run; it lives in the object pool between runs.
/// </summary>
public sealed class BonusLevelStrip : Behaviour, IPoolable
{
    public const float StartDelay = 0.4f;
    public const float BetweenDelay = 0.1f;
    public static readonly Vector3 ShowPosition = new(0f, 1.5f, 0f);

    public SlopingLineMesh? _background;
    public SlopingLineMesh? _fill;
    public float _width = 12f;
    public float _height = 1.4f;
    public float _slope = 8f;
    public float _border = 0.3f;
    public Transform? _container;
    public Transform? _labelContainer;
    public Text? _label;
    public SlopingLineMesh? _blink;
    public float _blinkWidth = 0.12f;
    public float _labelOffsetX;

    private readonly List<Tweener> _tweens = new();
    private Routine? _routine;
    private Blocker? _blocker;
    private bool _cameraLooked;
    private bool _hasCamera;

    /// <summary>True while a run holds the screen.</summary>
    public bool IsRunning => _routine is { IsDone: false };

    public Blocker? HeldBlocker => _blocker;

    /// <summary>Takes a strip from the pool and runs it; it goes back to the pool before <paramref name="completion"/>.</summary>
    public static void Show(Action? completion)
    {
        if (Pool.Get<BonusLevelStrip>(null, ShowPosition, true) is not { } strip)
        {
            Debug.LogError(DebugExtensions.Null(nameof(Show), nameof(BonusLevelStrip)));
            completion?.Invoke();
            return;
        }

        strip.AnimateShow(() =>
        {
            Pool.Release(strip);
            completion?.Invoke();
        });
    }

    public void AnimateShow(Action? completion)
    {
        Init();
        KillAnimation();
        _routine = StartRoutine(AnimationRoutine(completion));
    }

    /// <summary>Runs the strip once with nothing after it, a moment later.</summary>
    public void Demo() => DelayedCall.Run(0.2f, () => AnimateShow(null));

    public void KillAnimation()
    {
        StopRoutine(_routine);
        _routine = null;
        foreach (var tween in _tweens)
        {
            tween.Kill();
        }

        _tweens.Clear();
        if (_blocker is not null)
        {
            Recycler.Release(_blocker);
            _blocker = null;
        }
    }

    private float Offset => 1f - (_width / (_width + _border));

    private void Init()
    {
        if (!_cameraLooked)
        {
            _cameraLooked = true;
            _hasCamera = CameraManager.GetUiCamera(GameObject.Layer, false) is not null;
        }

        if (_hasCamera)
        {
            _width = CameraManager.GetScreenSizeInWorldPoints(GameObject.Layer).X + 1f;
        }

        _fill?.UpdateParams(_width, _height, _slope);
        _background?.UpdateParams(_width + _border, _height + _border, _slope);
        _blink?.UpdateParams(_width - (_border * 0.25f), _height - (_border * 0.25f), _slope);
        _fill?.Generate(0f, 0f);
        _background?.Generate(0f, 0f);
        _blink?.Generate(0f, 0f);
        if (_container is not null)
        {
            _container.LocalEulerAngles = new Vector3(0f, 0f, _slope);
        }

        _labelOffsetX = (_width + (_label?.Boundary.X ?? 0f)) * 0.5f;
        if (_labelContainer is not null)
        {
            _labelContainer.LocalPosition = new Vector3(_labelOffsetX, 0f, 0f);
        }
    }

    private IEnumerator AnimationRoutine(Action? completion)
    {
        _blocker = View.ShieldLayer(GameObject.Layer);
        yield return new WaitForSeconds(StartDelay);
        yield return StartRoutine(ShowRoutine());
        yield return new WaitForSeconds(BetweenDelay);
        yield return StartRoutine(HideRoutine());
        _blocker?.Hide();
        _blocker = null;
        _routine = null;
        completion?.Invoke();
    }

    private IEnumerator ShowRoutine()
    {
        var offset = Offset;
        Sweep(0.35f, t =>
        {
            _fill?.Generate(t, 1f);
            _background?.Generate(t - (offset * t), 1f);
        });
        yield return new WaitForSeconds(0.2f);
        if (_labelContainer is not null)
        {
            _tweens.Add(_labelContainer.LocalMoveXTo(0f, 0.4f).SetEase(Ease.OutBack));
        }

        yield return new WaitForSeconds(0.35f);
        Sweep(0.4f, t => _blink?.Generate(t - (_blinkWidth * 0.5f), t + (_blinkWidth * 0.5f)));
        yield return new WaitForSeconds(0.35f);
    }

    private IEnumerator HideRoutine()
    {
        var offset = Offset;
        if (_labelContainer is not null)
        {
            _tweens.Add(_labelContainer.LocalMoveXTo(-_labelOffsetX, 0.35f).SetEase(Ease.InBack));
        }

        yield return new WaitForSeconds(0.35f);
        Sweep(0.25f, t =>
        {
            _fill?.Generate(0f, t);
            _background?.Generate(0f, offset + t);
        });
        yield return new WaitForSeconds(0.25f);
    }

    /// <summary>Runs t from 1 down to 0 with in-out-sine easing, drawing at every update.</summary>
    private void Sweep(float seconds, Action<float> draw)
    {
        var t = 1f;
        draw(t);
        _tweens.Add(Tween.To(() => t, value =>
        {
            t = value;
            draw(t);
        }, 0f, seconds).SetEase(Ease.InOutSine));
    }
}
