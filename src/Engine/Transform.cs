/*
 * Places scene objects in a tree and derives world matrices from local position, rotation and
 * scale. Local setters store a value and mark the transform and its descendants dirty;
 * LocalToWorld rebuilds at the next read, climbing through Parent. World setters convert into the
 * parent's space, then use the local ones. SetParent moves a transform between child lists and the
 * scene's root list, and marks it dirty in its new place.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World matrices are
/// cached and recomputed only after the transform or one of its ancestors moved.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is the sibling order; SetParent changes it together with the child's Parent.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true, so the first read builds the matrix; while true, localToWorld is stale.
    /// </summary>
    private bool worldDirty = true;
    private int version;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>Grows every time this transform's world matrix is recomputed, so caches can tell it moved.</summary>
    public int Version
    {
        get
        {
            // Reading the matrix settles pending changes first, so three setter calls before one
            // read raise the version once.
            _ = LocalToWorld;
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Euler angles in degrees, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEulerDegrees(localRotation);
        set => LocalRotation = Rotations.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix();
                // Vectors are rows, so the left factor applies first: under a parent at (10, 0, 0)
                // with scale 2, local (1, 0, 0) lands at (12, 0, 0).
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
                version++;
            }

            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew at each read. A matrix with no inverse, as when one axis has scale zero, gives
    /// the identity.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Multiplied up the parent chain from the quaternions, not taken from the matrix, so scale
        // has no part in it.
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = LocalRotationUnder(Parent, value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEulerDegrees(Rotation);
        set => Rotation = Rotations.FromEulerDegrees(value);
    }

    /// <summary>
    /// A plain product per axis that ignores rotation. A child turned 90 degrees about z under a
    /// parent scaled (2, 1, 1) still reports X as 2, though its own x axis now lies along the
    /// parent's unscaled y.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>
    /// Taken from the matrix, so a negative scale turns the axis round; normalising removes only
    /// the scale's size.
    /// </summary>
    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    public Vector3 Forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, LocalToWorld));

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndexOf(GameObject);
        set
        {
            if (Parent is null)
            {
                GameObject.Scene.MoveRoot(GameObject, value);
                return;
            }

            Parent.children.Remove(this);
            // Clamped against the count after removal: with four children, index 3 inserts behind
            // the three others. SetAsLastSibling relies on this clamp when it passes int.MaxValue.
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            // Each part is matched exactly against direct children only, and the first in sibling
            // order wins. An empty path is one empty part, so it seeks a child with an empty name,
            // not this transform.
            node = node.children.FirstOrDefault(child => child.GameObject.Name == part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as its own child; SetParent thereby also refuses
        // a transform as its own parent.
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Checked before anything changes, so a refusal leaves the tree intact. A cycle would keep
        // Root and LocalToWorld climbing for ever.
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");
        }

        // Read before Parent changes, because all three are worked out through the old parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        // Must come before AssignScene, so that a root leaves the list of the scene it was in.
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            AssignScene(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // The fields are written directly, and one MarkWorldDirty below serves all three.
            // World scale 6 under a parent of scale 2 becomes local 3.
            localScale = SafeDivide(worldScale, parentScale);
            localRotation = LocalRotationUnder(parent, worldRotation);
            localPosition = parent is null ? worldPosition : Vector3.Transform(worldPosition, parent.WorldToLocal);
        }

        MarkWorldDirty();
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Points take scale, rotation and translation, vectors drop the translation, directions take
    /// rotation alone. Unrotated at (5, 0, 0) with scale 2, (1, 0, 0) becomes (7, 0, 0), (2, 0, 0)
    /// and (1, 0, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>
    /// The offset runs along the parent's axes, not this transform's own.
    /// </summary>
    public void Translate(Vector3 offset) => LocalPosition += offset;

    public void DetachChildren()
    {
        // Loops over a copy, since SetParent removes each child from the list being walked.
        foreach (var child in children.ToArray())
        {
            child.SetParent(null);
        }
    }

    internal void AssignScene(Scenes.Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children)
        {
            child.AssignScene(scene);
        }
    }

    /// <summary>
    /// Only the list entry goes; Parent keeps its value and the children stay attached.
    /// </summary>
    internal void DetachFromParentOnDestroy()
    {
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }
    }

    /// <summary>
    /// The local turn that gives this world turn under the parent. A product of quaternions turns
    /// by its right factor first, as the world matrix turns by the local rotation before the parent's.
    /// </summary>
    private static Quaternion LocalRotationUnder(Transform? parent, Quaternion worldRotation)
        => parent is null ? worldRotation : Quaternion.Inverse(parent.Rotation) * worldRotation;

    /// <summary>
    /// An axis with divisor zero keeps its world value, which avoids an infinite or NaN local
    /// scale.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 value, Vector3 divisor) => new(
        divisor.X == 0 ? value.X : value.X / divisor.X,
        divisor.Y == 0 ? value.Y : value.Y / divisor.Y,
        divisor.Z == 0 ? value.Z : value.Z / divisor.Z);

    /// <summary>
    /// Scale, then rotation, then translation, composed in place: the rows of the rotation scaled by
    /// the scale, the position below them. It is the product of the three matrices, without the two
    /// full multiplications, and transforms are recomputed often while objects are built.
    /// </summary>
    private Matrix4x4 LocalMatrix()
    {
        // Row n is where local axis n points, so scaling rows applies the scale before the
        // rotation.
        var matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.M11 *= localScale.X;
        matrix.M12 *= localScale.X;
        matrix.M13 *= localScale.X;
        matrix.M21 *= localScale.Y;
        matrix.M22 *= localScale.Y;
        matrix.M23 *= localScale.Y;
        matrix.M31 *= localScale.Z;
        matrix.M32 *= localScale.Z;
        matrix.M33 *= localScale.Z;
        matrix.M41 = localPosition.X;
        matrix.M42 = localPosition.Y;
        matrix.M43 = localPosition.Z;
        return matrix;
    }

    private void MarkWorldDirty()
    {
        // A dirty transform's descendants are dirty already: they are only ever recomputed through it.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkWorldDirty();
        }
    }
}
