namespace Engine.Physics;

/// <summary>
/// What every collider shares: queries find it only while its object is active and it is
/// enabled. Colliders are listed in the order they became findable, and that order breaks ties
/// between hits, so the same scene always answers the same way.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool listed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshListing();
        }
    }

    /// <summary>Marks a collider that only senses; queries find triggers too.</summary>
    public bool IsTrigger { get; set; }

    internal override void OnActivated() => RefreshListing();

    internal override void OnDeactivated() => RefreshListing();

    internal override void OnDestroyed() => SetListed(false);

    /// <summary>Adds this collider to the runtime's list of its kind, or takes it out.</summary>
    private protected abstract void List(PhysicsWorld world, bool listed);

    private void RefreshListing() => SetListed(enabled && !IsDestroyed && GameObject.ActiveInHierarchy);

    private void SetListed(bool value)
    {
        if (value != listed)
        {
            listed = value;
            List(PhysicsWorld.Current, value);
        }
    }
}
