/*
 * Keeps carpet groups by sub-level index for the running world. Init must come first, because it
 * creates the lists that adding, showing and looking up index directly; Clear hands the group
 * views back and empties the registry.
 */
using Pigmora2.Core.Mechanics.Carpet.Controllers;
using Pigmora2.Core.Mechanics.Controllers;

namespace Pigmora2.Core.Mechanics.Carpet;

/// <summary>The carpet groups of each sub-level. No level has carpets; releasing a level clears the empty registry.</summary>
public static class CarpetController
{
    public static Dictionary<int, List<CarpetGroupController>> Controllers => Runtime.Current.Service<CarpetGroups>().BySubLevel;

    public static int Count => Controllers.Values.Sum(groups => groups.Count);

    /// <summary>
    /// Gives each sub-level an empty list, so a lookup on one without carpets finds nothing instead
    /// of throwing on a missing key.
    /// </summary>
    public static void Init(Level level)
    {
        Controllers.Clear();
        for (var index = 0; index < level.subLevels.Count; index++)
        {
            Controllers[index] = new List<CarpetGroupController>();
        }
    }

    public static void AddCarpet(int index, CarpetGroupController group)
    {
        // Comes before the registration, so an exception here leaves the group lists unchanged.
        PostStepController.EnableMechanics(MechanicType.Carpet);
        Controllers[index].Add(group);
    }

    public static void ShowCarpets(int index)
    {
        foreach (var group in Controllers[index])
        {
            group.Show();
        }
    }

    public static bool IsCarpetExists(int index, Pixel cell) => Controllers[index].Exists(group => group.IsCarpetExistsAtPixel(cell));

    public static void Clear()
    {
        foreach (var groups in Controllers.Values)
        {
            foreach (var group in groups)
            {
                // Views are released while the groups can still be reached; clearing the
                // dictionary first would lose them.
                group.ReleaseView();
            }
        }

        Controllers.Clear();
    }

    private sealed class CarpetGroups
    {
        public readonly Dictionary<int, List<CarpetGroupController>> BySubLevel = new();
    }
}
