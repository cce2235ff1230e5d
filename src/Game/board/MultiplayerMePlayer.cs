/*
 * Behaves exactly as BasePlayer does; only the type differs.
 */
namespace Pigmora2;

public class MultiplayerMePlayer : BasePlayer
{
}
