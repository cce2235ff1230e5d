namespace Orvane.UI;

/// <summary>
/// The base of every interface object: short-hand access to its transform and a bounding box of
/// everything it draws, computed once and kept until <see cref="RecalculateBounds"/> is asked again.
/// </summary>
public class Element : Behaviour
{
    private Bounds? _bounds;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector2 Position2D
    {
        get => Flat(Position);
        set => Position = new Vector3(value, Position.Z);
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector2 LocalPosition2D
    {
        get => Flat(LocalPosition);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>The local rotation as Euler angles in degrees.</summary>
    public Vector3 Rotation
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public Vector3 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public Transform? Parent
    {
        get => Transform.Parent;
        set => Transform.SetParent(value);
    }

    public virtual Bounds Bounds => _bounds ?? RecalculateBounds();

    public virtual Vector2 Size
    {
        get => Flat(Bounds.Size);
        set
        {
        }
    }

    public virtual float MaxY => LocalPosition.Y + (Size.Y * 0.5f);

    public virtual float MinY => LocalPosition.Y - (Size.Y * 0.5f);

    public virtual float MaxX => LocalPosition.X + (Size.X * 0.5f);

    public virtual float MinX => LocalPosition.X - (Size.X * 0.5f);

    public float Height => Size.Y;

    public float Width => Size.X;

    /// <summary>The world box around the element's position and every mesh drawn by it or its descendants, hidden ones too.</summary>
    public Bounds RecalculateBounds()
    {
        var bounds = new Bounds(Position, Vector3.Zero);
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.GetMesh() is { } mesh)
            {
                bounds = bounds.Encapsulate(WorldBounds(mesh.Bounds, renderer.LocalToWorld));
            }
        }

        _bounds = bounds;
        return bounds;
    }

    private static Bounds WorldBounds(Bounds local, Matrix4x4 toWorld)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var world = Vector3.Transform(local.Center + (local.Extents * sign), toWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return Bounds.FromMinMax(min, max);
    }

    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);
}
