/*
 * Lets stages of different kinds share one queue.
 */
namespace Pigmora2.Core.Mechanics.Executable;

public class QueueExecutable : QueueExecutable<BaseExecutable>
{
}
