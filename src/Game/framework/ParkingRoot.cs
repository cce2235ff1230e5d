namespace Orvane;

/// <summary>
/// The far-off object under which a pool parks what waits in it: made on first need at
/// (1000, 1000, 0), kept across scene loads, and made again if it was destroyed.
/// </summary>
internal sealed class ParkingRoot
{
    public static readonly Vector3 Place = new(1000f, 1000f, 0f);

    private readonly string name;
    private GameObject? root;

    public ParkingRoot(string name) => this.name = name;

    public Transform Transform
    {
        get
        {
            if (!EngineObject.Exists(root))
            {
                root = new GameObject(name);
                root.Transform.Position = Place;
                EngineObject.DontDestroyOnLoad(root);
            }

            return root.Transform;
        }
    }

    /// <summary>Puts the object under the root at local position zero, keeping nothing of where it was.</summary>
    public void Park(GameObject gameObject)
    {
        gameObject.Transform.SetParent(Transform, true);
        gameObject.Transform.LocalPosition = Vector3.Zero;
    }
}
