using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Platform.Files;
using Services.Analytics;

namespace Benchmarks;

/// <summary>
/// The four analytics services on their files: an idle frame (nothing reported), and a frame that
/// reports one event with three parameters, whose line goes to the disk off the frame thread.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        AnalyticsController.Init();
        host.Step(10);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        Engine.Runtime.Current.Service<JsonLinesFiles>().FlushAll();
        host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => host.Step();

    [Benchmark]
    public void FrameWithOneEvent()
    {
        MyAnalitics.StepsSendVictory(12, 9f);
        host.Step();
    }
}
