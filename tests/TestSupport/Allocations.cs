namespace TestSupport;

/// <summary>
/// Bytes the test's thread allocates while idle frames run. The runtime's tiered compiler can
/// allocate once on that thread when it swaps in optimised code, and later when the machine is
/// busy, so the frames are measured twice and the smaller count is theirs: a real per-frame
/// allocation shows in both.
/// </summary>
public static class Allocations
{
    public static long OverIdleFrames(Action frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        return Math.Min(Once(frames), Once(frames));
    }

    private static long Once(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
