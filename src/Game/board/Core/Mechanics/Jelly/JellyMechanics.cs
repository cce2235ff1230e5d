namespace Pigmora2.Core.Mechanics.Jelly;

/// <summary>The registered jelly items and the post-step stage that would spread them; it has no working form.</summary>
public static class JellyMechanics
{
    private static readonly List<JellyItem> _jellyItems = new();
    private static bool _isActivate;

    public static event Action? Removed;

    public static int CountInstalled => _jellyItems.Count;

    public static bool IsActivated => _isActivate;

    public static void Register(JellyItem item)
    {
        item.Activate += JellyOnActivate;
        _jellyItems.Add(item);
    }

    public static void Remove(JellyItem item)
    {
        item.Activate -= JellyOnActivate;
        _jellyItems.Remove(item);
        Removed?.Invoke();
    }

    public static void ResetMechanic()
    {
        foreach (var item in _jellyItems)
        {
            item.Activate -= JellyOnActivate;
        }

        _jellyItems.Clear();
    }

    public static void Invoke(Action complete) => throw new NotImplementedException();

    /// <summary>A random item-free neighbour of the jellies on the sub-level in play, or none.</summary>
    public static Pixel? GetNeighboringToken()
    {
        var candidates = new List<Pixel>();
        foreach (var item in _jellyItems)
        {
            if (!item.IsCurrentSubLevel || item.Pixel is null)
            {
                continue;
            }

            foreach (var neighbour in item.Pixel.neighborsArray)
            {
                if (neighbour is { data.itemType: GameFiledItems.Base.FieldItemType.None })
                {
                    candidates.Add(neighbour);
                }
            }
        }

        return candidates.Count == 0 ? null : candidates[SharedRandom.Range(0, candidates.Count)];
    }

    private static void JellyOnActivate(JellyItem item)
    {
        _isActivate = true;
        Remove(item);
    }

    /// <summary>The post-step stage of the jelly.</summary>
    public class Stage : BaseStepMechanic
    {
        public override int Order => MechanicsOrder.Jelly;

        public override MechanicType Type => MechanicType.Jelly;

        public override void Reset() => ResetMechanic();

        protected override void ExecuteStage() => Invoke(OnComplete);
    }
}
