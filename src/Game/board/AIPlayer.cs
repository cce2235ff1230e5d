/*
 * Adds nothing to BasePlayer; only the type sets it apart.
 */
namespace Pigmora2;

public class AIPlayer : BasePlayer
{
}
