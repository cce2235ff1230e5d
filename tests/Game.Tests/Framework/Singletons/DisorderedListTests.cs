/*
 * Checks that DisorderedList fills a gap with its last item, so order is not kept, and that it
 * rejects an index equal to the count.
 */
using Xunit;

namespace Game.Tests.Framework.Singletons;

public sealed class DisorderedListTests
{
    [Fact]
    public void Removal_moves_the_last_item_into_the_gap()
    {
        var list = new DisorderedList<string> { "a", "b", "c", "d" };

        list.RemoveAt(1);
        Assert.Equal(["a", "d", "c"], list);

        // Index 2 is now the last item, so nothing has to move.
        list.RemoveAt(2);
        Assert.Equal(["a", "d"], list);

        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(2));
        list.Clear();
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(0));
    }
}
