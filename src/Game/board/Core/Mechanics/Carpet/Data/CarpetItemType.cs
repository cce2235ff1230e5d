/*
 * Selects the reward picture of a carpet through its CarpetSpriteParams.
 */
namespace Pigmora2.Core.Mechanics.Carpet.Data;

public enum CarpetItemType
{
    Whale = 0,
    Duck = 1,
}
