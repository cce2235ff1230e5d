/*
 * Checks the mesh, collider and material that a Mask sets up when it is built, and how later
 * changes to its size or bounds reach them. The constructor registers the depth-mask material
 * under the mask's path first, because AddMask builds its mask straight away. Each test then reads
 * the result from the components beside the mask, or from the host's log.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Orvane;
using Orvane.UI;

namespace Game.Tests.Widgets;

public sealed class MaskTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Material depthMask = new(Shader.DepthMask, null, "DepthMask");

    public MaskTests() => Resources.Registry.Register(Mask.MaterialPath, depthMask);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_default_mask_is_a_unit_square_in_front_of_its_object_drawn_with_the_depth_mask()
    {
        var mask = AddMask(_ => { });

        Assert.Equal(
            [new(-0.5f, -0.5f, -1f), new(0.5f, -0.5f, -1f), new(-0.5f, 0.5f, -1f), new(0.5f, 0.5f, -1f)],
            mask.GetComponent<MeshFilter>()!.Mesh!.Vertices);
        Assert.Same(depthMask, mask.GetComponent<MeshRenderer>()!.Material);
        var collider = mask.GetComponent<BoxCollider2D>()!;
        Assert.Equal((Vector2.One, Vector2.Zero), (collider.Size, collider.Offset));
    }

    [Fact]
    public void A_mask_anchored_at_its_lower_left_corner_grows_up_and_right()
    {
        var mask = AddMask(mask => mask.Anchor = Anchor.LowerLeft);

        // The size is set after Build, so this also checks that a new MeshSize reaches the
        // vertices and the collider with no second call to Build.
        mask.MeshSize = new Vector2(4f, 2f);

        Assert.Equal(
            [new(0f, 0f, -1f), new(4f, 0f, -1f), new(0f, 2f, -1f), new(4f, 2f, -1f)],
            mask.GetComponent<MeshFilter>()!.Mesh!.Vertices);
        // The offset is the centre of the 4 x 2 square whose lower-left corner is the origin: (4 /
        // 2, 2 / 2) = (2, 1).
        Assert.Equal(new Vector2(2f, 1f), mask.GetComponent<BoxCollider2D>()!.Offset);
    }

    [Fact]
    public void A_mask_told_to_keep_no_collider_removes_the_one_it_has()
    {
        var mask = AddMask(_ => { });
        Assert.NotNull(mask.GetComponent<BoxCollider2D>());

        mask.UseBoxCollider = false;
        mask.Build();
        // The frame runs before the lookup, so a removal that takes effect only at the end of a
        // frame is counted too.
        host.Step();

        Assert.Null(mask.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void Reshaping_a_centred_mask_sideways_widens_it_without_moving_its_origin()
    {
        var mask = AddMask(_ => { });
        mask.MeshSize = new Vector2(2f, 2f);
        mask.Transform.Position = new Vector3(3f, 1f, 0f);

        // The two vectors move the lower-left and upper-right corners. The mask spans x 2 to 4
        // before and 1 to 5 after, so its width is 4 and its centre stays at 3.
        mask.ReshapeBounds(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));

        Assert.Equal(new Vector2(4f, 2f), mask.MeshSize);
        Assert.Equal(new Vector3(3f, 1f, 0f), mask.Transform.Position);
    }

    [Fact]
    public void Without_the_material_the_mask_says_so_and_still_builds()
    {
        // Replaces the constructor's registration with one that yields null, so it has to come
        // before AddMask.
        Resources.Registry.Register<Material>(Mask.MaterialPath, () => null!);

        var mask = AddMask(_ => { });

        Assert.Contains("DepthMask is missing", host.LogMessages);
        Assert.Equal(4, mask.GetComponent<MeshFilter>()!.Mesh!.Vertices.Length);
    }

    private static Mask AddMask(Action<Mask> configure)
    {
        var owner = new GameObject("mask");
        owner.AddComponent<MeshFilter>();
        owner.AddComponent<MeshRenderer>();
        var mask = owner.AddComponent<Mask>();
        // Runs before Build, so the first mesh already follows the test's settings.
        configure(mask);
        mask.Build();
        return mask;
    }
}
