/*
 * Plain data of one season, held by integer key in Settings.mapSeasons.
 */
namespace Pigmora2;

public sealed class Seasons
{
    public string seasonId = string.Empty;

    public Color seasonColor;

    public bool locked;
}
