namespace Engine;

/// <summary>Work that finishes on a later frame: an asynchronous scene or resource load.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? completed;

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    /// <summary>Raised when the work is done; a handler added afterwards is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }

            completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        Progress = 1f;
        IsDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is not null)
        {
            RaiseEach(handlers);
        }
    }

    /// <summary>One handler that throws neither stops the others nor the frame that finished the work.</summary>
    private void RaiseEach(Action<AsyncOperation> handlers)
    {
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<AsyncOperation>)handler)(this);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
    }
}
