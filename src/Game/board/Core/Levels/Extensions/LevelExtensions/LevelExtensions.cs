/*
 * Offers the sub-level operations on a whole Level. Those that find starts or set up the board act
 * on currentSubLevel, which must be set before the call. The counts instead add up all of
 * subLevels, so they include sub-levels that are not current.
 */
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Pigmora2.Core.Levels.Extensions.LevelExtensions;

/// <summary>The sub-level operations applied to the level's current sub-level, or summed over all of them.</summary>
public static class LevelExtensions
{
    /// <summary>
    /// The receiver is a LevelDescription, so this binds to the sub-level extension of the same
    /// name and does not call itself.
    /// </summary>
    public static List<List<Pixel>> FindStartPixels(this Level level) => level.currentSubLevel!.FindStartPixels();

    public static void CreateBridges(this Level level) => level.currentSubLevel!.CreateBridges();

    public static void AnimatedShowFieldItems(this Level level) => level.currentSubLevel!.AnimatedShowFieldItems();

    public static void SetObjectCorners(this Level level, bool release) => level.currentSubLevel!.SetObjectCorners(release);

    public static void SetShadows(this Level level) => level.currentSubLevel!.SetShadows();

    /// <summary>
    /// Sub-levels needing 3 and 5 corners give 8; an empty list gives 0.
    /// </summary>
    public static int GetCornersCount(this Level level) => level.subLevels.Sum(subLevel => subLevel.GetCornersCount());

    public static int GetShadowsCount(this Level level) => level.subLevels.Sum(subLevel => subLevel.GetShadowsCount());

    public static int GetCountActivatedPixels(this Level level) => level.subLevels.Sum(subLevel => subLevel.GetCountActivatedPixels());

    public static int GetCountBaseFieldItem(this Level level, FieldItemType type) => level.subLevels.Sum(subLevel => subLevel.GetCountBaseFieldItem(type));
}
