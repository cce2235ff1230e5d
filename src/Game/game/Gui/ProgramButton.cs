using Engine.Tweening;
using Orvane.UI;

namespace Gui;

/// <summary>
/// A button with a part that sinks while it is held and rises when let go. Whether it reacts is
/// decided on its first frame: one that starts without its button or switched off never moves,
/// though a click on it is still passed on.
/// </summary>
public class ProgramButton : Behaviour
{
    public const float MoveDuration = 0.3f;

    public Button? button;

    public Transform? movedPart;

    public float pressY = -6.61f;

    public float releaseY;

    private bool _active = true;

    public event Action? Click;

    public bool IsActive => _active;

    public void SetActive(bool active) => _active = active;

    /// <summary>For subclasses that take the click over.</summary>
    public void ResetClick() => Click = null;

    protected override void Start()
    {
        if (button is null || !_active)
        {
            return;
        }

        button.Release += OnRelease;
        button.Click += OnClick;
        button.Down += OnDown;
    }

    protected virtual void OnClick() => Click?.Invoke();

    protected virtual void OnRelease() => MovePart(releaseY);

    protected virtual void OnDown() => MovePart(pressY);

    protected override void OnDestroy()
    {
        if (button is not null)
        {
            button.Release -= OnRelease;
            button.Click -= OnClick;
            button.Down -= OnDown;
        }
    }

    private void MovePart(float y)
    {
        if (_active && movedPart is not null)
        {
            movedPart.LocalMoveYTo(y, MoveDuration);
        }
    }
}
