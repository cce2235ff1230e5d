using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>
/// The batch of a step's extra animations: it starts every queued animation and completes when all
/// have completed. One that never reports would hold every later press, so a batch still open after
/// <see cref="LimitSeconds"/> is logged and completed.
/// </summary>
public class AnimatedActivation : BaseExecutable
{
    public const float LimitSeconds = 10f;

    private int run;

    /// <summary>The queued animations in the order they were queued.</summary>
    public static List<BaseCoreAnimation> PixelCollection => Runtime.Current.Service<Queue>().Animations;

    public void AddAnimation(BaseCoreAnimation animation, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        animation.SetOnExecutableComplete(Arrived);
        animation.SetDelay(delay);
        PixelCollection.Add(animation);
        if (IsRunning)
        {
            animation.Start();
        }
    }

    public override void OnComplete()
    {
        PixelCollection.Clear();
        base.OnComplete();
    }

    protected override void ExecuteStage()
    {
        var queued = PixelCollection;
        if (queued.Count == 0)
        {
            OnComplete();
            return;
        }

        var thisRun = ++run;
        global::Orvane.DelayedCall.Run(LimitSeconds, () => GiveUp(thisRun));
        foreach (var animation in queued.ToArray())
        {
            animation.Start();
        }
    }

    private void Arrived()
    {
        if (IsRunning && PixelCollection.TrueForAll(animation => animation.IsCompleted))
        {
            OnComplete();
        }
    }

    private void GiveUp(int thisRun)
    {
        if (thisRun != run || !IsRunning)
        {
            return;
        }

        var open = PixelCollection.Count(animation => !animation.IsCompleted);
        Debug.LogWarning($"The step's animations were still running after {LimitSeconds} s ({open} of {PixelCollection.Count} open); the step goes on without them.");
        OnComplete();
    }

    private sealed class Queue
    {
        public List<BaseCoreAnimation> Animations { get; } = new();
    }
}
