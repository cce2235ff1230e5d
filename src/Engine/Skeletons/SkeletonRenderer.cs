using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Shows a skeleton made from a data asset through the mesh filter and mesh renderer of its
/// object (added when missing). The mesh is built late in the frame, after everything has posed it.
/// With <see cref="CanSkipFrames"/> a skeleton poses and builds only every second frame while a
/// camera sees it and every seventh frame while none does.
/// </summary>
public class SkeletonRenderer : Behaviour
{
    private const int InvisibleFramesSkipped = 6;

    private readonly SkeletonMeshGenerator generator = new();
    private MeshFilter? meshFilter;
    private MeshRenderer? meshRenderer;
    private bool _skippedFrame;
    private bool _isVisible;
    private bool _updateInvisible;
    private int _framesToInvisibleUpdate;

    /// <summary>When subscribed, the late build calls this in place of generating the mesh.</summary>
    public virtual event Action<SkeletonRenderer>? GenerateMeshOverride;

    /// <summary>Raised after each mesh build, for changes to the fresh mesh.</summary>
    public virtual event Action<SkeletonRenderer, Mesh>? MeshGenerated;

    public SkeletonDataAsset? SkeletonDataAsset { get; set; }

    /// <summary>The skin set when the skeleton is made; null or empty keeps the default skin.</summary>
    public string? InitialSkinName { get; set; }

    public Skeleton? Skeleton { get; private set; }

    /// <summary>True once a skeleton has been made from the data asset.</summary>
    public bool Valid => Skeleton is not null;

    /// <summary>Whether the late build makes a mesh at all.</summary>
    public bool GenerateMeshes { get; set; } = true;

    /// <summary>Whether switching the component off forgets the skeleton and clears the mesh.</summary>
    public bool ClearStateOnDisable { get; set; }

    public bool CanSkipFrames { get; set; }

    /// <summary>The one mesh the skeleton is built into; it is updated in place.</summary>
    public Mesh Mesh { get; } = new() { Name = "Skeleton" };

    public MeshFilter MeshFilter => meshFilter ??= GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();

    public MeshRenderer MeshRenderer => meshRenderer ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <summary>Whether this frame poses and builds, by the frame-skipping rule (always without it).</summary>
    protected bool FrameCounts => !CanSkipFrames || (_isVisible ? _skippedFrame : _updateInvisible);

    /// <summary>Makes the skeleton from the data asset; nothing when it is made already, unless <paramref name="overwrite"/>.</summary>
    public virtual void Initialize(bool overwrite)
    {
        if (Valid && !overwrite)
        {
            return;
        }

        ClearState();
        var data = SkeletonDataAsset?.GetSkeletonData();
        if (data is null)
        {
            return;
        }

        var skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(InitialSkinName))
        {
            skeleton.SetSkin(InitialSkinName);
        }

        skeleton.UpdateWorldTransform();
        Skeleton = skeleton;
        MeshFilter.Mesh = Mesh;
    }

    /// <summary>Forgets the skeleton and empties the mesh.</summary>
    public virtual void ClearState()
    {
        Skeleton = null;
        Mesh.Clear();
    }

    /// <summary>
    /// The late-frame build: the skeleton's mesh is generated when the skeleton is made, meshes are
    /// generated and the object's mesh renderer is on.
    /// </summary>
    public virtual void BuildMesh()
    {
        if (Skeleton is null || !GenerateMeshes || !MeshRenderer.Enabled)
        {
            return;
        }

        if (GenerateMeshOverride is { } generateOverride)
        {
            generateOverride(this);
            return;
        }

        GenerateInto(Mesh);
        MeshFilter.Mesh ??= Mesh;
        MeshGenerated?.Invoke(this, Mesh);
    }

    /// <summary>Generates the skeleton's current pose into a mesh and gives the renderer its atlas's materials.</summary>
    public void GenerateInto(Mesh target)
    {
        if (Skeleton is null)
        {
            return;
        }

        if (generator.Generate(Skeleton, target) is { } materials && MeshRenderer.Materials != materials)
        {
            MeshRenderer.Materials = materials;
        }
    }

    /// <summary>Starts the frame-skipping count again, as when the component is switched on.</summary>
    public void ResetSkippingFrames()
    {
        _skippedFrame = true;
        _framesToInvisibleUpdate = 0;
    }

    protected internal override void Awake() => Initialize(false);

    protected internal override void OnEnable() => ResetSkippingFrames();

    protected internal override void OnDisable()
    {
        if (ClearStateOnDisable)
        {
            ClearState();
        }
    }

    protected internal override void Update() => CountFrame();

    protected internal override void LateUpdate()
    {
        if (FrameCounts)
        {
            BuildMesh();
        }
    }

    /// <summary>Decides, before the frame's posing, whether this frame counts.</summary>
    protected void CountFrame()
    {
        if (!CanSkipFrames)
        {
            return;
        }

        _isVisible = IsSeenByACamera();
        if (_isVisible)
        {
            _framesToInvisibleUpdate = 0;
            _skippedFrame = !_skippedFrame;
        }
        else if (_framesToInvisibleUpdate > 0)
        {
            _framesToInvisibleUpdate--;
            _updateInvisible = false;
        }
        else
        {
            _updateInvisible = true;
            _framesToInvisibleUpdate = InvisibleFramesSkipped;
        }
    }

    private bool IsSeenByACamera()
    {
        var renderer = MeshRenderer;
        if (!renderer.IsVisible)
        {
            return false;
        }

        var bounds = Mesh.Bounds;
        var toWorld = Transform.LocalToWorld;
        var min = Vector3.Transform(bounds.Min, toWorld);
        var max = Vector3.Transform(bounds.Max, toWorld);
        foreach (var camera in Camera.AllCameras)
        {
            if (!camera.SeesLayer(GameObject.Layer))
            {
                continue;
            }

            var a = camera.WorldToViewportPoint(min);
            var b = camera.WorldToViewportPoint(max);
            if (MathF.Max(a.X, b.X) >= 0f && MathF.Min(a.X, b.X) <= 1f && MathF.Max(a.Y, b.Y) >= 0f && MathF.Min(a.Y, b.Y) <= 1f)
            {
                return true;
            }
        }

        return false;
    }
}
