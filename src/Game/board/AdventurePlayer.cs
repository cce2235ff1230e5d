/*
 * Adds no members to BasePlayer, so only its type differs.
 */
namespace Pigmora2;

public class AdventurePlayer : BasePlayer
{
}
