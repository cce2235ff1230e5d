namespace Engine;

/// <summary>
/// The one process-wide random generator of the game: xorshift128 with a fixed seeding, so a seed
/// gives the same sequence on every machine and every runtime version. Integer ranges include the
/// lower bound and exclude the upper one; float ranges include both.
/// </summary>
public static class SharedRandom
{
    private const uint SeedMultiplier = 1812433253u;

    private static uint x;
    private static uint y;
    private static uint z;
    private static uint w;

    static SharedRandom() => InitState(Environment.TickCount);

    /// <summary>The generator's four words, to save and restore a position in its sequence.</summary>
    public static (uint X, uint Y, uint Z, uint W) State
    {
        get => (x, y, z, w);
        set
        {
            if (value is (0, 0, 0, 0))
            {
                throw new ArgumentException("An all-zero state would only ever give zeros.", nameof(value));
            }

            (x, y, z, w) = value;
        }
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    public static void InitState(int seed)
    {
        // Each word comes from the one before through a fixed multiply-and-mix, so no word is zero
        // for every seed and nearby seeds give unrelated sequences.
        x = unchecked((uint)seed);
        y = unchecked((SeedMultiplier * x) + 1u);
        z = unchecked((SeedMultiplier * y) + 1u);
        w = unchecked((SeedMultiplier * z) + 1u);
    }

    public static uint NextUInt()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the lower bound when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (NextUInt() % span));
    }

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * Value);
}
