/*
 * Holds the post-step queue and its completion event for the running world. PostStepStage
 * subscribes to Complete and calls ExecuteMechanics; with no stages queued, the queue completes
 * inside that call and the step moves on.
 */
using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.Controllers;

/// <summary>The queue of mechanics that runs as the last stage of every step, one per running world.</summary>
public static class PostStepController
{
    public static event Action? Complete
    {
        add => Mechanics.Complete += value;
        remove => Mechanics.Complete -= value;
    }

    public static QueueExecutable<BaseStepMechanic> Queue => Mechanics.Queue;

    private static PostStep Mechanics => Runtime.Current.Service<PostStep>();

    public static void ExecuteMechanics() => Queue.Start();

    /// <summary>
    /// Mechanics clear their own state before leaving the list, so Reset on a mechanic must not
    /// change Stages.
    /// </summary>
    public static void Reset()
    {
        foreach (var mechanic in Queue.Stages)
        {
            mechanic.Reset();
        }

        Queue.Stages.Clear();
    }

    public static void EnableMechanics(MechanicType type)
    {
        // A type already queued is left alone, so repeated calls do not queue it twice.
        if (Queue.Stages.Exists(mechanic => mechanic.Type == type))
        {
            return;
        }

        Queue.AddStage(CreateMechanic(type));
    }

    public static void ResetOnComplete() => Mechanics.Complete = null;

    private static BaseStepMechanic CreateMechanic(MechanicType type) => throw new NotImplementedException($"The post-step mechanic {type} is not implemented.");

    private sealed class PostStep
    {
        public readonly QueueExecutable<BaseStepMechanic> Queue = new();
        public Action? Complete;

        /// <summary>
        /// The lambda reads the field when the queue ends, so handlers added later are called too.
        /// </summary>
        public PostStep() => Queue.Complete += () => Complete?.Invoke();
    }
}
