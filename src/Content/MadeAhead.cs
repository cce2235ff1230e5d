using System.Collections.Concurrent;

namespace Content;

/// <summary>
/// What the content makes the same way in every run (an atlas painted from code, a skeleton's
/// documents written from its tree, the synthesised sounds): made on other cores from the moment
/// the content is installed, instead of on the frame that first needs it, and made once for every
/// world of the process. What it makes must touch no world, as it is made on another thread.
/// </summary>
public static class MadeAhead
{
    private static readonly ConcurrentDictionary<string, Lazy<Task<object>>> Making = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts making what <paramref name="key"/> names, unless it is made or being made; the
    /// function answers it once made, or throws what the making threw.
    /// </summary>
    public static Func<T> Start<T>(string key, Func<T> make) where T : class
    {
        var making = Making.GetOrAdd(key, _ => new Lazy<Task<object>>(() => Task.Run<object>(make)));
        _ = making.Value;
        return () => (T)making.Value.GetAwaiter().GetResult();
    }
}
