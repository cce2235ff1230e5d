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
    private static readonly ConcurrentQueue<Lazy<Task<object>>> Held = new();
    private static volatile bool released;

    /// <summary>
    /// Starts making what <paramref name="key"/> names, unless it is made or being made; the
    /// function answers it once made, or throws what the making threw.
    /// </summary>
    public static Func<T> Start<T>(string key, Func<T> make) where T : class
    {
        var making = Making.GetOrAdd(key, _ => New(make));
        _ = making.Value;
        return Answer<T>(making);
    }

    /// <summary>
    /// As <see cref="Start{T}"/> for what the first frame does not need: its making waits until
    /// <see cref="ReleaseHeld"/>, so that it does not take the cores the window opens on. Asked
    /// for before that, it is made at once.
    /// </summary>
    public static Func<T> Hold<T>(string key, Func<T> make) where T : class
    {
        var making = Making.GetOrAdd(key, _ => New(make));
        if (released)
        {
            _ = making.Value;
        }
        else
        {
            Held.Enqueue(making);
            if (released)
            {
                ReleaseHeld();
            }
        }

        return Answer<T>(making);
    }

    /// <summary>Starts making everything held, and from now on what is held later at once; the host calls it once its window is open.</summary>
    public static void ReleaseHeld()
    {
        released = true;
        while (Held.TryDequeue(out var making))
        {
            _ = making.Value;
        }
    }

    private static Lazy<Task<object>> New<T>(Func<T> make) where T : class => new(() => Task.Run<object>(make));

    private static Func<T> Answer<T>(Lazy<Task<object>> making) => () => (T)making.Value.GetAwaiter().GetResult();
}
