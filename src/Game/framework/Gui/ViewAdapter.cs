using Orvane.UI;

namespace Gui;

/// <summary>
/// A view that no stack drives: its owner opens and closes it and hears through one-shot events
/// when its animations are done. A subclass animates between <see cref="Open"/> and
/// <see cref="OnOpen"/>, and between <see cref="Close"/> and <see cref="OnClose"/>.
/// </summary>
public class ViewAdapter : View
{
    private Action? _openComplete;
    private Action? _closeComplete;
    private Action? _closed;

    public event Action? OpenComplete
    {
        add => _openComplete += value;
        remove => _openComplete -= value;
    }

    public event Action? CloseComplete
    {
        add => _closeComplete += value;
        remove => _closeComplete -= value;
    }

    public event Action? Closed
    {
        add => _closed += value;
        remove => _closed -= value;
    }

    /// <summary>True from the end of an opening to the end of the next closing.</summary>
    public bool IsOpened { get; private set; }

    public virtual void Open(ViewParam? param)
    {
        ViewParam = param;
        param?.Open?.Invoke();
    }

    public virtual void OnOpen()
    {
        OnOpenCompleteEvent();
        IsOpened = true;
        ViewParam?.Opened?.Invoke();
    }

    public virtual void Close() => ViewParam?.Close?.Invoke();

    public virtual void OnClose()
    {
        RaiseOnce(ref _closeComplete);
        IsOpened = false;
        ViewParam?.Closed?.Invoke();
    }

    public virtual void Finish()
    {
    }

    public virtual void OnBackPressed() => Finish();

    public virtual void BackButton() => Finish();

    /// <summary>The separate signal that the view is gone.</summary>
    public virtual void OnClosed() => RaiseOnce(ref _closed);

    public void OnOpenCompleteEvent() => RaiseOnce(ref _openComplete);

    public void OnOpenCompleteReset() => _openComplete = null;

    public void OnCloseCompleteReset() => _closeComplete = null;
}
