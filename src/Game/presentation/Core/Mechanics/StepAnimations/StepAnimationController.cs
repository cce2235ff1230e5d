namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>The batch of step animations queued since the last batch ran.</summary>
public static class StepAnimationController
{
    private static readonly List<BaseCoreAnimation> Batch = new();
    private static Action? batchComplete;
    private static bool running;

    public static void ExecuteAnimations(Action complete)
    {
        if (Batch.Count == 0)
        {
            complete();
            return;
        }

        batchComplete = complete;
        running = true;
        foreach (var animation in Batch.ToArray())
        {
            animation.Start();
        }
    }

    public static void AddCustomAnimation(Action<Action> animation, Action? complete, float delay)
    {
        var custom = new CustomCoreAnimation(animation);
        custom.SetDelay(delay);
        if (complete is not null)
        {
            custom.Complete += complete;
        }

        Enqueue(custom);
    }

    internal static void Enqueue(BaseCoreAnimation animation)
    {
        animation.Complete += AnimationCompleted;
        Batch.Add(animation);
        if (running)
        {
            animation.Start();
        }
    }

    private static void AnimationCompleted()
    {
        if (!running || !Batch.TrueForAll(animation => animation.IsCompleted))
        {
            return;
        }

        running = false;
        Batch.Clear();
        var complete = batchComplete;
        batchComplete = null;
        complete?.Invoke();
    }
}
