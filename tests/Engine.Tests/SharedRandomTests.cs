namespace Engine.Tests;

/// <summary>
/// The sequence for a seed is part of the game's data: duels and daily levels build the same
/// board on every machine from it. These values were taken once from the generator and pinned.
/// </summary>
public sealed class SharedRandomTests
{
    [Theory]
    [InlineData(0, new uint[] { 1900725526, 1900725046, 559298752, 107093222 })]
    [InlineData(1, new uint[] { 3690984874, 2346916618, 2899782266, 2285563962 })]
    [InlineData(42, new uint[] { 4076870683, 2922739962, 1700172395, 2620808347 })]
    [InlineData(-1, new uint[] { 110471304, 1451848272, 305508131, 3111582328 })]
    public void SeedGivesItsPinnedSequence(int seed, uint[] expected)
    {
        SharedRandom.InitState(seed);

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => SharedRandom.NextUInt()));
    }

    [Theory]
    [InlineData(0, new[] { 26, 46, 52, 22, 21, 56 })]
    [InlineData(20240607, new[] { 26, 5, 51, 52, 73, 75 })]
    public void SeedGivesItsPinnedIntegerRange(int seed, int[] expected)
    {
        SharedRandom.InitState(seed);

        Assert.Equal(expected, expected.Select(_ => SharedRandom.Range(0, 100)));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntegerRangeIncludesTheLowerBoundAndExcludesTheUpper(int min, int max)
    {
        SharedRandom.InitState(7);

        var drawn = Enumerable.Range(0, 2000).Select(_ => SharedRandom.Range(min, max)).ToHashSet();

        Assert.All(drawn, value => Assert.InRange(value, min, max - 1));
        if ((long)max - min <= 6)
        {
            Assert.Equal(max - min, drawn.Count);
        }
    }

    [Fact]
    public void EmptyIntegerRangeGivesTheLowerBound() => Assert.Equal(5, SharedRandom.Range(5, 5));

    [Theory]
    [InlineData(0x7FFFF0u, 5f)]
    [InlineData(0x800010u, 2f)]
    public void FloatRangeReachesBothBounds(uint lastWord, float expected)
    {
        // From this state the next word's low 23 bits are all ones, or all zeros.
        SharedRandom.State = (0, 0, 0, lastWord);

        Assert.Equal(expected, SharedRandom.Range(2f, 5f));
    }
}
