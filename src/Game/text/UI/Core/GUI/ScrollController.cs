using Engine.Physics;
using Engine.Tweening;
using Orvane.UI;

namespace UI.Core.GUI;

/// <summary>
/// Moves a container along one axis from the touch manager's data: it follows the finger once the
/// gesture locks to its axis, stretches like a rubber band past the ends, coasts after release
/// with a decaying speed, springs back into range, and can scroll to a position on request. Its
/// owner calls <see cref="Scroll"/> once per frame, late, after the touch manager has polled.
/// </summary>
public class ScrollController : Behaviour
{
    public const float SquaredMagnitudeBeforeScrolling = 0.001f;
    public const float FloatCompareTolerance = 0.001f;
    public const float MaxSpeed = 25000f;
    public const string HitBlockerTag = "HitBlocker";

    private const float RestFollowRate = 35f;
    private const float CoastDecay = 1.5f;
    private const float SpringSeconds = 0.5f;
    private const float VectorTolerance = 0.00001f;

    private Transform _container = null!;
    private ScrollAxis _axis;
    private RaycastHit2D _hit;
    private bool _isHit;
    private bool _isTouchBegan;
    private float _topPosition;
    private float _bottomPosition;
    private Camera? _camera;
    private float _topBound;
    private float _bottomBound;
    private float _topElastic;
    private float _topEastergEgg;
    private float _bottomElastic;
    private float _maxPosition;
    private float _minPosition;
    private Vector3 _startPosition;
    private Vector3 _targetPosition;
    private bool _isScrolling;
    private float _speed;
    private bool _subscribed;

    public event Action? OnTouchBegan;

    public event Action? OnTouchEnded;

    public event Action? OnScrollBegan;

    public event Action? OnScrollEnded;

    public event Action? OnScroll;

    public event Action? OnBottom;

    public event Action? OnTop;

    /// <summary>How near the ends <see cref="OnBottom"/> and <see cref="OnTop"/> start to fire.</summary>
    public float OnBottomOffset { get; set; }

    public float OnTopOffset { get; set; }

    public Vector3 Delta { get; private set; }

    public Vector3 TotalDelta { get; private set; }

    public bool IsScrollingTo { get; private set; }

    /// <summary>The axis the current gesture is locked to; empty until decided.</summary>
    public ScrollAxis? DeltaAxis { get; private set; }

    public float TopPosition
    {
        get => _topPosition;
        set => SetRange(ref _topPosition, value);
    }

    public float BottomPosition
    {
        get => _bottomPosition;
        set => SetRange(ref _bottomPosition, value);
    }

    public float TopBound
    {
        get => _topBound;
        set => SetRange(ref _topBound, value);
    }

    public float BottomBound
    {
        get => _bottomBound;
        set => SetRange(ref _bottomBound, value);
    }

    public float TopElastic
    {
        get => _topElastic;
        set => _topElastic = MathF.Abs(value);
    }

    public float TopEasternEggSpace
    {
        get => _topEastergEgg;
        set => _topEastergEgg = MathF.Abs(value);
    }

    public float BottomElastic
    {
        get => _bottomElastic;
        set => _bottomElastic = MathF.Abs(value);
    }

    public float MaxPosition => _maxPosition;

    public float MinPosition => _minPosition;

    public float Height => _maxPosition - _minPosition;

    public float BoundHeight => TopBound - BottomBound;

    /// <summary>Horizontal: the container's local x; vertical: minus its local y, so a larger value means the content lower.</summary>
    public float AxisPosition
    {
        get => _axis == ScrollAxis.Horizontal ? _container.LocalPosition.X : -_container.LocalPosition.Y;
        set
        {
            var position = _container.LocalPosition;
            _container.LocalPosition = _axis == ScrollAxis.Horizontal ? position with { X = value } : position with { Y = -value };
        }
    }

    /// <summary>Clamped to the top speed, and 0 within 0.001 of rest.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            var clamped = Mathf.Clamp(value, -MaxSpeed, MaxSpeed);
            _speed = MathF.Abs(clamped) <= FloatCompareTolerance ? 0f : clamped;
        }
    }

    public bool IsScrolling
    {
        get => _isScrolling;
        set
        {
            if (_isScrolling == value)
            {
                return;
            }

            _isScrolling = value;
            (value ? OnScrollBegan : OnScrollEnded)?.Invoke();
        }
    }

    /// <summary>The interface camera that draws the controller's layer, looked up once.</summary>
    public Camera? Camera => _camera ??= CameraManager.GetCamera(GameObject, false);

    public void Init(Transform container, ScrollAxis axis)
    {
        _container = container;
        _axis = axis;
    }

    /// <summary>The per-frame step: follow the finger while allowed and pressed, else coast and spring back.</summary>
    public void Scroll(bool touchAllowed)
    {
        if (touchAllowed && TouchManager.IsTouchPressed && Camera is { } camera)
        {
            // The interface cameras look straight along z, so their ray in the plane is the point
            // under the finger; the nearest collider there is what the ray meets first.
            var ray = camera.ScreenPointToRay(new Vector3(TouchManager.GetTouchPosition(0), 0f));
            var origin = new Vector2(ray.Origin.X, ray.Origin.Y);
            var collider = Physics2D.OverlapPoint(origin);
            _hit = new RaycastHit2D(collider, origin, Vector2.Zero, 0f);

            // Once a touch has begun on the list, a finger that leaves every collider keeps dragging
            // from where it is, instead of freezing the list until it comes back over one.
            if (collider is not null)
            {
                TouchStep(collider, origin);
            }
            else if (_isTouchBegan && _isHit)
            {
                TouchStep(null, origin);
            }

            return;
        }

        TouchEnd();
        if (Speed > 0f)
        {
            Coast();
        }

        SpringBack();
    }

    /// <summary>Scrolls to an axis position within the range, tweened when <paramref name="duration"/> is above 0.</summary>
    public void ScrollTo(float position, float duration, Action? onUpdate, Action? onComplete, Ease ease)
    {
        IsScrollingTo = true;
        position = MathF.Min(MathF.Max(position, _minPosition), _maxPosition);
        if (duration > 0f)
        {
            DoMoveTo(position, duration, onUpdate, () =>
            {
                IsScrollingTo = false;
                onComplete?.Invoke();
            }, ease);
            return;
        }

        AxisPosition = position;
        onUpdate?.Invoke();
        IsScrollingTo = false;
        onComplete?.Invoke();
    }

    public void KineticStop()
    {
        Reset();
        Speed = 0f;
    }

    public void BreakAutoScroll(bool complete)
    {
        if (IsScrollingTo)
        {
            Tween.Kill(_container, complete);
        }
    }

    public void KillTweens() => Tween.Kill(_container);

    /// <summary>Ends the touch and forgets the gesture; the speed is left as it was.</summary>
    public void Reset()
    {
        TouchEnd();
        _isHit = false;
        TotalDelta = Vector3.Zero;
        DeltaAxis = null;
        _startPosition = Vector3.Zero;
        _targetPosition = Vector3.Zero;
    }

    protected override void Start()
    {
        TouchManager.OnResetTouches += Reset;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            TouchManager.OnResetTouches -= Reset;
        }
    }

    private void TouchStep(Collider2D? collider, Vector2 point)
    {
        var hitPoint = new Vector3(point, 0f);
        if (!_isTouchBegan)
        {
            if (collider is not null && collider.CompareTag(HitBlockerTag))
            {
                _isHit = false;
            }
            else
            {
                BeginTouch(hitPoint);
            }
        }

        if (!_isHit)
        {
            return;
        }

        var seconds = Time.DeltaTime;
        if (Vector3.DistanceSquared(hitPoint, _startPosition) < VectorTolerance * VectorTolerance)
        {
            _container.LocalPosition = Vector3.Lerp(_container.LocalPosition, _targetPosition, MathF.Min(1f, seconds * RestFollowRate));
            Speed = 0f;
            return;
        }

        Delta = new Vector3(TouchManager.GetWorldDelta(Camera), 0f);
        TotalDelta += Delta;
        LockAxis();
        if (DeltaAxis != _axis)
        {
            IsScrolling = false;
            return;
        }

        IsScrolling = true;
        var travelled = Delta.Length();
        var factor = ElasticFactor();

        // A frame that took no time moves the content by the finger's own step and keeps the speed.
        if (seconds > 0f)
        {
            Speed = travelled / seconds;
            Speed *= factor;
        }

        _startPosition += Delta;
        var step = seconds > 0f ? Speed * seconds : travelled * factor;
        Move(step * AxisComponent(Delta));

        // A finger that comes to rest holds the content where the drag took it, not where it was
        // when the finger went down.
        _targetPosition = _container.LocalPosition;
        MoveStep();
    }

    private void BeginTouch(Vector3 hitPoint)
    {
        _isHit = true;
        _isTouchBegan = true;
        TotalDelta = Vector3.Zero;
        DeltaAxis = null;
        _startPosition = hitPoint;
        _targetPosition = _container.LocalPosition;
        Tween.Kill(_container);
        OnTouchBegan?.Invoke();
    }

    private void LockAxis()
    {
        if (DeltaAxis is not null || TotalDelta.LengthSquared() <= SquaredMagnitudeBeforeScrolling)
        {
            return;
        }

        var unit = Vector3.Normalize(TotalDelta);
        DeltaAxis = MathF.Abs(unit.X) > MathF.Abs(unit.Y) ? ScrollAxis.Horizontal : ScrollAxis.Vertical;
    }

    /// <summary>How much of the finger's movement the content follows where it stands: all inside the range, less past the ends.</summary>
    private float ElasticFactor()
    {
        var position = AxisPosition;
        if (position > _maxPosition)
        {
            if (position <= _maxPosition + TopElastic)
            {
                return 0.5f;
            }

            if (TopEasternEggSpace < 0.1f || position > _maxPosition + TopElastic + TopEasternEggSpace)
            {
                return 0f;
            }

            var stretch = (1f - ((position - (_maxPosition + TopElastic)) / TopEasternEggSpace)) * 0.5f;
            return Mathf.Clamp(stretch * stretch, 0.01f, 0.5f);
        }

        if (position < _minPosition)
        {
            return position < _minPosition - BottomElastic ? 0f : 0.5f;
        }

        return 1f;
    }

    /// <summary>The signed share of a movement along the axis, so the content follows the finger on both axes.</summary>
    private float AxisComponent(Vector3 movement)
    {
        if (movement == Vector3.Zero)
        {
            return 0f;
        }

        var unit = Vector3.Normalize(movement);
        return _axis == ScrollAxis.Horizontal ? unit.X : -unit.Y;
    }

    private void Move(float by) => AxisPosition += by;

    private void TouchEnd()
    {
        IsScrolling = false;
        if (_isTouchBegan)
        {
            _isTouchBegan = false;
            OnTouchEnded?.Invoke();
        }
    }

    private void Coast()
    {
        if (MathF.Abs(Speed) < FloatCompareTolerance)
        {
            return;
        }

        var seconds = Time.DeltaTime;
        Speed = Mathf.Lerp(Speed, 0f, seconds * CoastDecay);
        if (IsTweening())
        {
            return;
        }

        Move(Speed * AxisComponent(Delta) * seconds);
        MoveStep();
    }

    private void SpringBack()
    {
        var position = AxisPosition;
        if (MathF.Abs(position - _maxPosition) < FloatCompareTolerance || MathF.Abs(position - _minPosition) < FloatCompareTolerance)
        {
            return;
        }

        if (Height < BoundHeight)
        {
            if (!IsTweening())
            {
                DoMoveTo(_maxPosition, SpringSeconds, null, null, Ease.OutExpo);
            }

            return;
        }

        if (position > _maxPosition && !IsTweening())
        {
            DoMoveTo(_maxPosition, SpringSeconds, null, null, Ease.OutExpo);
        }

        if (AxisPosition < _minPosition && !IsTweening())
        {
            DoMoveTo(_minPosition, SpringSeconds, null, null, Ease.OutExpo);
        }
    }

    /// <summary>Whether a tween moves the container; one that does holds the speed at 0.</summary>
    private bool IsTweening()
    {
        if (!Tween.IsTweening(_container))
        {
            return false;
        }

        Speed = 0f;
        return true;
    }

    private void DoMoveTo(float position, float duration, Action? onUpdate, Action? onComplete, Ease ease)
    {
        if (MathF.Abs(AxisPosition - position) < FloatCompareTolerance)
        {
            onComplete?.Invoke();
            return;
        }

        var tween = _axis == ScrollAxis.Horizontal
            ? _container.LocalMoveXTo(position, duration)
            : _container.LocalMoveYTo(-position, duration);
        tween.SetEase(ease).OnUpdate(() =>
        {
            MoveStep();
            onUpdate?.Invoke();
        });
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }
    }

    private void MoveStep()
    {
        var position = AxisPosition;
        if (position >= _maxPosition - OnTopOffset)
        {
            OnTop?.Invoke();
        }

        if (position <= _minPosition + OnBottomOffset)
        {
            OnBottom?.Invoke();
        }

        OnScroll?.Invoke();
    }

    private void SetRange(ref float field, float value)
    {
        field = value;
        _maxPosition = _topPosition - _topBound;
        _minPosition = _bottomPosition + _bottomBound;
    }
}
