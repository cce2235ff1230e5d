namespace Engine.Hosting;

/// <summary>
/// Keeps every exception the game logs while tests run. The engine logs an exception from game
/// code and carries on, which is right for players but would let a test pass while code throws:
/// a test fails on any logged exception it did not declare, either for its whole run (the test
/// projects' <c>[ExpectsLoggedException]</c>) or around the code that provokes it (<see cref="Expect{TException}"/>).
/// </summary>
public static class LoggedExceptions
{
    private static readonly object gate = new();
    private static readonly List<Logged> pending = new();
    private static readonly List<string> scopedTypes = new();
    private static HashSet<string> testTypes = new(StringComparer.Ordinal);
    private static bool watching;

    /// <summary>Starts keeping logged exceptions; calling it again does nothing.</summary>
    public static void Watch()
    {
        lock (gate)
        {
            if (watching)
            {
                return;
            }

            watching = true;
        }

        Debug.AddSink(Record);
    }

    /// <summary>Exceptions of this exact type logged before the scope is disposed are expected.</summary>
    public static IDisposable Expect<TException>() where TException : Exception => Expect(typeof(TException));

    /// <inheritdoc cref="Expect{TException}"/>
    public static IDisposable Expect(Type exceptionType)
    {
        Watch();
        var name = NameOf(exceptionType);
        lock (gate)
        {
            scopedTypes.Add(name);
        }

        return new Scope(name);
    }

    /// <summary>
    /// Starts a test that declared these exception types for its whole run (its set-up and clean-up
    /// included); exceptions logged earlier and not yet judged are judged against them.
    /// </summary>
    public static void BeginTest(IEnumerable<Type> expected)
    {
        Watch();
        var names = new HashSet<string>(expected.Select(NameOf), StringComparer.Ordinal);
        lock (gate)
        {
            testTypes = names;
        }
    }

    /// <summary>The exceptions logged so far that nobody expected, forgotten once answered.</summary>
    public static IReadOnlyList<string> TakeUnexpected() => TakeUnexpected(0);

    /// <summary>Runs the action and throws when it logged an exception nobody expected.</summary>
    public static void ThrowIfUnexpected(Action action)
    {
        int from;
        lock (gate)
        {
            from = pending.Count;
        }

        action();
        var unexpected = TakeUnexpected(from);
        if (unexpected.Count > 0)
        {
            throw new InvalidOperationException(Describe(unexpected));
        }
    }

    /// <summary>The failure text for exceptions nobody expected.</summary>
    public static string Describe(IReadOnlyList<string> unexpected) =>
        $"Game code logged {unexpected.Count} exception(s) the test did not expect. A test that provokes one declares it "
        + "with [ExpectsLoggedException(typeof(...))] or around the code with `using (LoggedExceptions.Expect<...>())`.\n"
        + string.Join("\n", unexpected);

    /// <summary>Keeps an exception logged elsewhere, such as by the program a test ran as a child.</summary>
    public static void Record(LogEntry entry)
    {
        if (entry.Type != LogType.Exception)
        {
            return;
        }

        var name = TypeNameOf(entry.Message);
        lock (gate)
        {
            pending.Add(new Logged(name, entry.Message, scopedTypes.Contains(name)));
        }
    }

    private static List<string> TakeUnexpected(int from)
    {
        lock (gate)
        {
            from = Math.Min(from, pending.Count);
            var taken = pending.GetRange(from, pending.Count - from);
            pending.RemoveRange(from, taken.Count);
            return taken.Where(logged => !logged.InScope && !testTypes.Contains(logged.TypeName)).Select(logged => logged.Message).ToList();
        }
    }

    private static string NameOf(Type type) => type.FullName ?? type.Name;

    /// <summary>The engine logs an exception as "Full.Type.Name: message" followed by its stack.</summary>
    private static string TypeNameOf(string message)
    {
        var end = message.IndexOf(": ", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    private sealed record Logged(string TypeName, string Message, bool InScope);

    private sealed class Scope(string name) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            lock (gate)
            {
                if (!disposed)
                {
                    disposed = true;
                    scopedTypes.Remove(name);
                }
            }
        }
    }
}
