/*
 * Measures a frame full of animated cells, and separately the decoding and the full reading of one
 * cell document. Setup creates the cells in a headless host and keeps the encoded document and the
 * atlas, which the two document benchmarks use without touching the running scene.
 */
using BenchmarkDotNet.Attributes;
using Content;
using Content.Art;
using Engine;
using Engine.Hosting;
using Engine.Skeletons;
using Engine.Sprites;

namespace Benchmarks;

/// <summary>One frame of 300 animated cells (pose and mesh build each), and reading the example cell's document.</summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    private const int Cells = 300;

    private HeadlessHost host = null!;
    private byte[] document = null!;
    private SpriteCollection atlas = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameContent.Install();
        atlas = ArtContent.Atlas();
        document = SkeletonDocuments.Encode(CellSkeleton.Tree());
        var asset = Resources.Load<SkeletonDataAsset>(CellSkeleton.ResourcePath)!;
        for (var i = 0; i < Cells; i++)
        {
            var cell = new GameObject($"cell {i}").AddComponent<SkeletonAnimation>();
            // Lays the cells out in 20 columns and 15 rows; cell 45 lands at column 5, row 2.
            cell.Transform.LocalPosition = new System.Numerics.Vector3(i % 20, i / 20, 0f);
            cell.SkeletonDataAsset = asset;
            cell.InitialSkinName = "square";
            cell.Loop = true;
            cell.AnimationName = "go_big";
            cell.Initialize(true);
            // Offsets each cell by another hundredth of a second, up to 2.99, so they don't all
            // share one pose.
            cell.UpdateAnimation(i * 0.01f);
        }

        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameOf300AnimatedCells() => host.Step();

    [Benchmark]
    public object? DecodeCellDocument() => SkeletonDocuments.Decode(document);

    /// <summary>
    /// Includes the decoding that DecodeCellDocument measures alone, plus building the skeleton
    /// data and its attachments.
    /// </summary>
    [Benchmark]
    public SkeletonData ReadCellSkeletonFromDocument()
        => new SkeletonJson(new SpriteCollectionAttachmentLoader(atlas), 0.01f, SkeletonDocuments.Decode).FromOpack(document);
}
