namespace OPack;

/// <summary>
/// Decides when two values may share one table entry: only when they would be written identically.
/// Plain equality is not enough: 0.0 equals -0.0, and a local and a UTC date-time with the same clock
/// reading are equal although they are different instants; sharing an entry would silently change
/// the second value.
/// </summary>
internal sealed class IndexedValueComparer : IEqualityComparer<object>
{
    public static readonly IndexedValueComparer Instance = new();

    public new bool Equals(object? x, object? y)
    {
        if (x is null || y is null)
        {
            return x is null && y is null;
        }
        if (x.GetType() != y.GetType())
        {
            return false;
        }
        return (x, y) switch
        {
            (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
            (double a, double b) => BitConverter.DoubleToInt64Bits(a) == BitConverter.DoubleToInt64Bits(b),
            (DateTime a, DateTime b) => UtcTicks(a) == UtcTicks(b),
            _ => x.Equals(y),
        };
    }

    public int GetHashCode(object obj) => obj switch
    {
        float value => BitConverter.SingleToInt32Bits(value),
        double value => BitConverter.DoubleToInt64Bits(value).GetHashCode(),
        DateTime value => UtcTicks(value).GetHashCode(),
        _ => obj.GetHashCode(),
    };

    /// <summary>The instant a date-time stands for, as it is written: local times are turned to UTC, others taken as UTC.</summary>
    internal static long UtcTicks(DateTime value)
        => value.Kind == DateTimeKind.Local ? value.ToUniversalTime().Ticks : value.Ticks;
}
