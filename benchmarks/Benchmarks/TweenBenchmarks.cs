using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Tweening;

namespace Benchmarks;

/// <summary>One frame of the tween engine with a thousand tweens running: it should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int SequenceCount = 10;
    private const int TweensPerSequence = 10;
    private const int LooseTweens = 1000 - (SequenceCount * TweensPerSequence);
    private const float FrameSeconds = 1f / 60f;

    private HeadlessHost? host;
    private TweenEngine? engine;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(FrameSeconds);
        engine = host.Runtime.Service<TweenEngine>();
        for (var i = 0; i < LooseTweens; i++)
        {
            new GameObject("mover").Transform.LocalMoveTo(new Vector3(i, 1f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
        }

        for (var s = 0; s < SequenceCount; s++)
        {
            var sequence = Tween.Sequence().SetLoops(-1, LoopType.Yoyo);
            for (var i = 0; i < TweensPerSequence; i++)
            {
                sequence.Join(new GameObject("pulser").Transform.ScaleTo(2f, 0.5f + (0.1f * i)));
            }
        }

        // The tweens begin on the frame after the one they were made in.
        host.Step();
    }

    [GlobalCleanup]
    public void TearDown() => host?.Dispose();

    [Benchmark]
    public void AdvanceOneFrame() => engine!.Advance(FrameSeconds, FrameSeconds);
}
