/*
 * Counts the bytes allocated on the current thread while a headless host steps, and requires
 * exactly zero. Thirty frames run before each count, so that allocations made only once are
 * already over.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class IdleFrameAllocationTests
{
    [Fact]
    public void AnIdleFrameAllocatesNothingAfterWarmUp()
    {
        using var host = new HeadlessHost();
        new GameObject("idle").AddComponent<IdleBehaviour>();
        host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AFrameOnWhichADelayedCallFallsDueAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var delayed = new GameObject("delayed").AddComponent<DelayedBehaviour>();
        delayed.Invoke("Ring", 0f);
        host.Step(30);
        // The first call warmed up this path; the second is queued before the count starts, so
        // only its firing is measured.
        delayed.Invoke("Ring", 0f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two rings show that the second call really fired.
        Assert.Equal(2, delayed.Rings);
        Assert.Equal(0, allocated);
    }

    private sealed class IdleBehaviour : Behaviour
    {
    }

    private sealed class DelayedBehaviour : Behaviour
    {
        public int Rings { get; private set; }

        private void Ring() => Rings++;
    }
}
