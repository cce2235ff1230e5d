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
}
