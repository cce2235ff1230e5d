using Engine.Skeletons;

/// <summary>
/// A skeleton that draws through many members: it builds one mesh per frame and every listed mesh
/// filter shows that very mesh, each in its own place. A member whose renderer is switched off is
/// only skipped; it never stops the build for the others.
/// </summary>
public class GroupSkeletonRenderer : SkeletonRenderer
{
    public readonly List<MeshRenderer> meshRendererList = new();
    public readonly List<MeshFilter> meshFiltersList = new();
    public readonly List<Color> colorsList = new();

    // A group ignores mesh hooks: its members must all show the one mesh it builds.
    public override event Action<SkeletonRenderer>? GenerateMeshOverride
    {
        add { }
        remove { }
    }

    public override event Action<SkeletonRenderer, Mesh>? MeshGenerated
    {
        add { }
        remove { }
    }

    /// <summary>Lists a member; a pair may be listed twice, a half pair never.</summary>
    public void AddMember(MeshFilter? filter, MeshRenderer? renderer)
    {
        if (filter is null || renderer is null)
        {
            return;
        }

        meshFiltersList.Add(filter);
        meshRendererList.Add(renderer);
    }

    /// <summary>
    /// Drops the members whose objects are gone or parked: a cell handed back to the pool must
    /// not go on showing, or be switched by, a group of the board it left.
    /// </summary>
    public void DropGoneMembers()
    {
        for (var k = meshFiltersList.Count - 1; k >= 0; k--)
        {
            var filter = meshFiltersList[k];
            if (filter.IsDestroyed || !filter.GameObject.ActiveInHierarchy)
            {
                meshFiltersList.RemoveAt(k);
                meshRendererList.RemoveAt(k);
            }
        }
    }

    /// <summary>Forgets the skeleton and clears the mesh every member shows.</summary>
    public override void ClearState()
    {
        base.ClearState();
        foreach (var filter in meshFiltersList)
        {
            filter.Mesh = null;
        }
    }

    /// <summary>The group's one mesh and its atlas's materials become those of the group's own renderer and of every member.</summary>
    public void SetMesh()
    {
        DropGoneMembers();
        var materials = SkeletonDataAsset?.SpriteCollection?.Materials ?? MeshRenderer.Materials;
        MeshRenderer.Materials = materials;
        foreach (var renderer in meshRendererList)
        {
            renderer.Materials = materials;
        }

        foreach (var filter in meshFiltersList)
        {
            filter.Mesh = Mesh;
        }
    }

    /// <summary>The build: once the skeleton is made and the group's own renderer is on, into the one mesh, in place.</summary>
    public override void BuildMesh()
    {
        if (Skeleton is null || !GenerateMeshes || !MeshRenderer.Enabled)
        {
            return;
        }

        GenerateInto(Mesh);
    }

    protected override void Update()
    {
    }

    protected override void LateUpdate()
    {
        DropGoneMembers();
        BuildMesh();
    }
}
