using Engine.Tweening;
using Orvane;
using Orvane.UI;

/// <summary>The banner that slides down to announce a gain (or any message) and slides back.</summary>
public sealed class RewardIndicator : SingletonComponent<RewardIndicator>
{
    public Text? _text;

    public float _distance = 1.5f;

    /// <summary>Seconds of each of the two slides.</summary>
    public float _speed = 2f;

    private Vector3 _startPosition;
    private Vector3 _showPosition;
    private Tweener? _slide;

    /// <summary>What the banner reads now; empty before its first show.</summary>
    public string Label { get; private set; } = string.Empty;

    /// <summary>Announces a gain with the reward sound.</summary>
    public void Show(string label)
    {
        GameSound.Donate();
        ShowLabel("+" + label);
    }

    /// <summary>Shows a message as it stands, without sound.</summary>
    public void ShowLabel(string label)
    {
        Label = label;
        if (_text is not null)
        {
            _text.Value = label;
        }

        Slide();
    }

    protected override void Awake()
    {
        _startPosition = Transform.LocalPosition;
        _showPosition = _startPosition with { Y = _startPosition.Y - _distance };
    }

    // A show during a slide starts again from wherever the banner is.
    private void Slide()
    {
        _slide?.Kill();
        _slide = Tween.Sequence()
            .Append(Transform.LocalMoveTo(_showPosition, _speed))
            .Append(Transform.LocalMoveTo(_startPosition, _speed));
    }
}
