namespace Pigmora2.Core.Mechanics.Executable;

/// <summary>
/// A unit of work that starts at once or after a delay and reports its end through <see cref="Complete"/>.
/// Once completed or interrupted it stays so for the life of the object.
/// </summary>
public abstract class BaseExecutable
{
    protected float _delay;
    protected Routine? _delayRoutine;

    public event Action? Complete;

    public bool IsRunning { get; private set; }

    public bool IsExecutionInvoked { get; protected set; }

    public bool IsInterrupted { get; protected set; }

    public bool IsCompleted { get; protected set; }

    public void Start()
    {
        IsRunning = true;
        if (_delay <= 0f)
        {
            IsExecutionInvoked = true;
            ExecuteStage();
            return;
        }

        _delayRoutine = global::Orvane.DelayedCall.Run(_delay, Execute);
    }

    public void Execute()
    {
        _delayRoutine = null;
        IsExecutionInvoked = true;
        ExecuteStage();
    }

    public BaseExecutable SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    protected abstract void ExecuteStage();

    public virtual void Interrupt()
    {
        IsRunning = false;
        IsInterrupted = true;
        if (_delayRoutine is not null)
        {
            global::Orvane.DelayedCall.Stop(_delayRoutine);
            _delayRoutine = null;
        }

        Complete = null;
    }

    public virtual void OnComplete()
    {
        if (IsInterrupted)
        {
            return;
        }

        IsCompleted = true;
        IsRunning = false;
        Complete?.Invoke();
    }
}
