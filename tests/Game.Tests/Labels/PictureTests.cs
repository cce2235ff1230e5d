/*
 * Checks the picture objects that quad tags create: where they stand, how large they are, which
 * material they use and what happens when they are dropped or destroyed. The labels of one test
 * take their picture from a single QuadData entry in TextWorld and their material from the static
 * Quad.Materials, so several tests build two labels and look for effects of one on the other.
 * Destruction through EngineObject.Destroy is followed by a host step, while DestroyImmediate acts
 * at once.
 */
using System.Numerics;
using Engine;
using Orvane.UI;

namespace Game.Tests.Labels;

public sealed class PictureTests : IDisposable
{
    private readonly TextWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Centring used to write into the shared entry, so one label's layout moved another label's pictures.</summary>
    [Fact]
    public void CentringAPictureKeepsItsOffsetWithTheRecordNotTheSharedEntry()
    {
        var before = world.Picture.Offset;
        var plain = world.Label("<q=Star>x", l => l.RichText = true);
        var plainPicture = plain.Quads[0].GameObject.Transform.LocalPosition;

        // The taller characters give the same picture another vertical offset. Rebuilding the
        // first label afterwards would pick up that offset if it were kept in the shared entry
        // instead of in each label's record.
        var tall = world.Label("<q=Star>Ág", l => l.RichText = true);
        plain.Rebuild();

        Assert.Equal(before, world.Picture.Offset);
        Assert.NotEqual(plain.Info[0].QuadOffset.Y, tall.Info[0].QuadOffset.Y);
        Assert.Equal(plainPicture, plain.Quads[0].GameObject.Transform.LocalPosition);
    }

    /// <summary>Pictures are released on the frame thread only; the collector runs no finalizer that destroys them.</summary>
    [Fact]
    public void APictureDroppedWithoutDestroyIsLeftAloneByTheCollector()
    {
        var parent = new GameObject("parent");
        var record = new TextInfo { QuadData = world.Picture, Size = 1f };
        // The quad is created in a method of its own, so no local of this test keeps it reachable
        // when the collector runs.
        MakeAndDrop(record, parent.Transform);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The step would carry out a destruction queued by a finalizer, so the child that is still
        // there afterwards shows that none was queued.
        world.Host.Step();

        var child = Assert.Single(parent.Transform.Children);
        Assert.True(EngineObject.Exists(child.GameObject));
        Assert.DoesNotContain(world.Host.Log, entry => entry.Type == LogType.Error || entry.Type == LogType.Exception);
    }

    /// <summary>Destroying one label used to empty the picture materials that every label shares.</summary>
    [Fact]
    public void DestroyingALabelKeepsTheSharedPictureMaterials()
    {
        var first = world.Label("<q=Star>", l => l.RichText = true);
        var second = world.Label("<q=Star>", l => l.RichText = true);
        var material = second.Quads[0].Renderer.Material;

        // The material is shared through its texture. Once the first label is gone, the surviving
        // entry must be the same instance, and a label made later must receive it too.
        EngineObject.Destroy(first.GameObject);
        world.Host.Step();
        var third = world.Label("<q=Star>", l => l.RichText = true);

        Assert.Same(material, Quad.Materials[world.PictureTexture]);
        Assert.Same(material, third.Quads[0].Renderer.Material);
    }

    [Fact]
    public void APictureWhoseObjectWasDestroyedLogsAndDrawsNothing()
    {
        var label = world.Label("<q=Star>", l => l.RichText = true);
        // The object disappears under a label that still lists its quad. The rebuild has to get
        // past it without throwing and log exactly this message.
        EngineObject.DestroyImmediate(label.Quads[0].GameObject);

        label.Rebuild();

        Assert.Contains("GameObject is null", world.Host.LogMessages);
    }

    [Fact]
    public void APictureIsSizedInCharacterSizesAndStandsInItsLine()
    {
        var label = world.Label("a<q=Star>", l =>
        {
            l.RichText = true;
            l.Scale = 2f;
            l.TextAnchor = TextAnchor.UpperLeft;
        });

        var picture = label.Quads[0].GameObject;
        var mesh = picture.GetComponent<Engine.Rendering.MeshFilter>()!.Mesh!;
        // Bounds are recomputed from the vertices. A picture of size 1 in a label of scale 2
        // measures 2 by 2.
        mesh.RecalculateBounds();
        Assert.Equal(2f, mesh.Bounds.Size.X, 3);
        Assert.Equal(2f, mesh.Bounds.Size.Y, 3);
        // Record 0 is the letter and record 1 the picture. The object sits at its centre, so x is
        // the record's position plus half the width of 2.
        var record = label.Info[1];
        var centre = picture.Transform.LocalPosition;
        Assert.Equal(record.Position.X + 1f, centre.X, 3);
        Assert.Equal(-0.1f, centre.Z, 3);
    }

    private static void MakeAndDrop(TextInfo record, Transform parent) => _ = new Quad(record, parent);
}
