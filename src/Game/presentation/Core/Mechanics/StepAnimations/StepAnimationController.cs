namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>The one batch of step animations of the running world, and the stage's callback it answers.</summary>
public static class StepAnimationController
{
    public static AnimatedActivation Activation => State.Activation;

    private static Holder State => Runtime.Current.Service<Holder>();

    public static void AddAnimation(BaseCoreAnimation animation, float delay) => Activation.AddAnimation(animation, delay);

    /// <summary>Queues a callback animation whose completion also calls <paramref name="complete"/>, before the batch hears of it.</summary>
    public static void AddCustomAnimation(Action<Action>? animation, Action? complete, float delay)
    {
        var custom = new CustomCoreAnimation(animation);
        if (complete is not null)
        {
            custom.SetOnExecutableComplete(complete);
        }

        AddAnimation(custom, delay);
    }

    /// <summary>Starts the batch; <paramref name="complete"/> runs once every queued animation has finished, at once when none is queued.</summary>
    public static void ExecuteAnimations(Action complete)
    {
        State._animationComplete = complete;
        Activation.Start();
    }

    private sealed class Holder
    {
        public Holder()
        {
            Activation = new AnimatedActivation();
            Activation.Complete += OnBatchComplete;
        }

        public AnimatedActivation Activation { get; }

        public Action? _animationComplete { get; set; }

        private void OnBatchComplete()
        {
            var complete = _animationComplete;
            _animationComplete = null;
            complete?.Invoke();
        }
    }
}
