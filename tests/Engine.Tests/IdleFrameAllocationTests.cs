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

    private sealed class IdleBehaviour : Behaviour
    {
    }
}
