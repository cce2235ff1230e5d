/*
 * Numbers the build regions; the settings table starts out as Global.
 */
namespace Pigmora2;

public enum Regions
{
    Any = 0,
    Global = 1,
    China = 2,
}
