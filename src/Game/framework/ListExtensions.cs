/// <summary>List helpers.</summary>
public static class ListExtensions
{
    /// <summary>The last item, or the default for a missing or empty list.</summary>
    public static T? Last<T>(this List<T>? list) => list is { Count: > 0 } ? list[^1] : default;
}
