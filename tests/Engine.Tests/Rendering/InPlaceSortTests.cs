/*
 * Checks the span sort against LINQ's ordering over inputs whose shape or size can trip a sort,
 * such as empty, reversed, equal or organ-pipe arrays.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class InPlaceSortTests
{
    public static TheoryData<string, int[]> Inputs()
    {
        // The fixed seed makes each run draw the same values, so a failing shape can be repeated.
        var random = new Random(7);
        return new TheoryData<string, int[]>
        {
            { "empty", [] },
            { "one", [5] },
            { "two reversed", [2, 1] },
            { "just past the short runs", Enumerable.Range(0, 17).Reverse().ToArray() },
            { "sorted", Enumerable.Range(0, 500).ToArray() },
            { "reversed", Enumerable.Range(0, 500).Reverse().ToArray() },
            { "all equal", Enumerable.Repeat(3, 300).ToArray() },
            { "few distinct", Enumerable.Range(0, 1000).Select(_ => random.Next(4)).ToArray() },
            { "random", Enumerable.Range(0, 2000).Select(_ => random.Next()).ToArray() },
            { "organ pipe", Enumerable.Range(0, 400).Select(i => i < 200 ? i : 400 - i).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Sorts_like_the_runtime(string shape, int[] items)
    {
        // The sorted copy must be taken first, because the call below reorders this same array.
        var expected = items.Order().ToArray();

        InPlaceSort.Sort(items.AsSpan());

        Assert.True(expected.SequenceEqual(items), $"The {shape} input was not sorted.");
    }
}
