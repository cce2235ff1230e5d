/*
 * Keeps the jelly items of the running world and picks cells next to them. Register subscribes to
 * an item's activation, and an activated item sets the shared flag and leaves the registry through
 * Remove, which tells the listeners. The nested Stage connects the registry to the post-step
 * queue, whose reset empties it.
 */
namespace Pigmora2.Core.Mechanics.Jelly;

/// <summary>The registered jelly items and the post-step stage that would spread them; it has no working form.</summary>
public static class JellyMechanics
{
    public static event Action? Removed
    {
        add => Jellies.Removed += value;
        remove => Jellies.Removed -= value;
    }

    public static int CountInstalled => Jellies.Items.Count;

    public static bool IsActivated => Jellies.IsActivated;

    private static JellyRegistry Jellies => Runtime.Current.Service<JellyRegistry>();

    public static void Register(JellyItem item)
    {
        item.Activate += JellyOnActivate;
        Jellies.Items.Add(item);
    }

    /// <summary>
    /// The handler comes off with the item, so an item out of the registry no longer reports here.
    /// Removed is raised last, when CountInstalled is already lower.
    /// </summary>
    public static void Remove(JellyItem item)
    {
        item.Activate -= JellyOnActivate;
        var jellies = Jellies;
        jellies.Items.Remove(item);
        jellies.Removed?.Invoke();
    }

    /// <summary>
    /// Drops the items without raising Removed, unlike Remove.
    /// </summary>
    public static void ResetMechanic()
    {
        var items = Jellies.Items;
        foreach (var item in items)
        {
            item.Activate -= JellyOnActivate;
        }

        items.Clear();
    }

    public static void Invoke(Action complete) => throw new NotImplementedException();

    /// <summary>A random item-free neighbour of the jellies on the sub-level in play, or none.</summary>
    public static Pixel? GetNeighboringToken()
    {
        var candidates = new List<Pixel>();
        foreach (var item in Jellies.Items)
        {
            if (!item.IsCurrentSubLevel || item.Pixel is null)
            {
                continue;
            }

            foreach (var neighbour in item.Pixel.neighborsArray)
            {
                // The pattern also rejects null, so empty neighbour slots need no check of their
                // own.
                if (neighbour is { data.itemType: GameFiledItems.Base.FieldItemType.None })
                {
                    // A cell beside two jellies is added twice and fills two of the entries drawn
                    // from.
                    candidates.Add(neighbour);
                }
            }
        }

        // The empty case is answered first, since there would be no entry to index.
        return candidates.Count == 0 ? null : candidates[SharedRandom.Range(0, candidates.Count)];
    }

    /// <summary>
    /// Sets the flag before the removal, so listeners of Removed can already see IsActivated as
    /// true.
    /// </summary>
    private static void JellyOnActivate(JellyItem item)
    {
        Jellies.IsActivated = true;
        Remove(item);
    }

    /// <summary>The post-step stage of the jelly.</summary>
    public class Stage : BaseStepMechanic
    {
        public override int Order => MechanicsOrder.Jelly;

        public override MechanicType Type => MechanicType.Jelly;

        /// <summary>
        /// Called by PostStepController.Reset for a queued stage, which ties clearing the jellies
        /// to releasing the level.
        /// </summary>
        public override void Reset() => ResetMechanic();

        protected override void ExecuteStage() => Invoke(OnComplete);
    }

    private sealed class JellyRegistry
    {
        public readonly List<JellyItem> Items = new();
        public bool IsActivated;
        public Action? Removed;
    }
}
