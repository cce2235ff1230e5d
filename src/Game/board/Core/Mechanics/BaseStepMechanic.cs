using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics;

/// <summary>A mechanic that runs after every step.</summary>
public abstract class BaseStepMechanic : BaseExecutable
{
    public virtual int Order => MechanicsOrder.Default;

    public virtual MechanicType Type => MechanicType.None;

    public abstract void Reset();
}
