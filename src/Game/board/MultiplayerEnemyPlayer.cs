/*
 * Adds nothing to BasePlayer; only its type sets it apart.
 */
namespace Pigmora2;

public class MultiplayerEnemyPlayer : BasePlayer
{
}
