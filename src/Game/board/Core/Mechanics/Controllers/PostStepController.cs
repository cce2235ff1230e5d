using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.Controllers;

/// <summary>The queue of mechanics that runs as the last stage of every step.</summary>
public static class PostStepController
{
    static PostStepController() => Queue.Complete += OnComplete;

    public static event Action? Complete;

    public static QueueExecutable<BaseStepMechanic> Queue { get; } = new();

    public static void ExecuteMechanics() => Queue.Start();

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
        if (Queue.Stages.Exists(mechanic => mechanic.Type == type))
        {
            return;
        }

        Queue.AddStage(CreateMechanic(type));
    }

    public static void ResetOnComplete() => Complete = null;

    private static BaseStepMechanic CreateMechanic(MechanicType type) => throw new NotImplementedException($"The post-step mechanic {type} is not implemented.");

    private static void OnComplete() => Complete?.Invoke();
}
