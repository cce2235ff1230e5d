using Engine;
namespace Game.Tests.Framework.Pools;

/// <summary>A host for routines in tests.</summary>
public sealed class RoutineRunner : Behaviour
{
}
