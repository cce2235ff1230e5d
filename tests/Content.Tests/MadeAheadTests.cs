/*
 * Checks MadeAhead, which makes things before they are needed and hands out a function that
 * returns the result. Start shares one making per key, and Hold delays a making until ReleaseHeld
 * is called or its result is asked for. The store is shared by the whole process, so each key
 * carries a new Guid to keep tests apart.
 */
namespace Content.Tests;

public sealed class MadeAheadTests
{
    [Fact]
    public void ThingsAreMadeOncePerKeyWhoeverStartsThem()
    {
        var key = "made once " + Guid.NewGuid();
        var makings = 0;
        var first = MadeAhead.Start(key, () => { Interlocked.Increment(ref makings); return new object(); });
        var second = MadeAhead.Start(key, () => { Interlocked.Increment(ref makings); return new object(); });

        Assert.Same(first(), second());
        Assert.Equal(1, makings);
    }

    [Fact]
    public void AMakingThatFailsThrowsItsOwnErrorToEachThatAsks()
    {
        var made = MadeAhead.Start<object>("failing " + Guid.NewGuid(), () => throw new InvalidDataException("damaged"));

        Assert.Equal("damaged", Assert.Throws<InvalidDataException>(made).Message);
        Assert.Throws<InvalidDataException>(made);
    }

    // The only test of this process that releases what is held.
    [Fact]
    public void HeldThingsWaitForTheReleaseUnlessAskedForFirst()
    {
        using var started = new ManualResetEventSlim();
        var held = MadeAhead.Hold("held " + Guid.NewGuid(), () =>
        {
            started.Set();
            return new object();
        });
        var asked = MadeAhead.Hold("asked " + Guid.NewGuid(), () => "made on demand");

        Assert.Equal("made on demand", asked());
        // Asking for one held thing must not start another. The wait of 200 milliseconds gives a
        // wrongly started making time to show itself.
        Assert.False(started.Wait(200));

        MadeAhead.ReleaseHeld();

        Assert.True(started.Wait(5000));
        Assert.NotNull(held());
        var later = MadeAhead.Hold("after the release " + Guid.NewGuid(), () => new object());
        Assert.NotNull(later());
    }
}
