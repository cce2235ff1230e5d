namespace Utility;

public static class EnumUtils
{
    /// <summary>Every value of <typeparamref name="T"/>, in the order of their values read as unsigned numbers.</summary>
    public static IEnumerable<T> GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();
}
