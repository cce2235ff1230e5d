using Engine.Physics;

/// <summary>Switches the box collider of its object off for two seconds after a tap.</summary>
public sealed class ColliderTimer : Behaviour
{
    private const float DisabledSeconds = 2f;

    public void Click()
    {
        SetColliderEnabled(false);
        Invoke(nameof(EnableCollider), DisabledSeconds);
    }

    public void EnableCollider() => SetColliderEnabled(true);

    private void SetColliderEnabled(bool enabled)
    {
        if (GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
