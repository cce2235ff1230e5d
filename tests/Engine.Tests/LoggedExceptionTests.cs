/*
 * Checks the bookkeeping that turns exceptions logged by game code into test failures. A Thrower
 * component throws from Update or OnDestroy while the host runs it, and the tests then look at
 * what was recorded as unexpected. An exception is excused while a scope, or an attribute on the
 * test, declares its type.
 */
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>An exception that game code logs fails the test unless the test declared it.</summary>
public sealed class LoggedExceptionTests
{
    [Fact]
    public void OnlyAnExceptionOfTheDeclaredTypeInsideItsScopeIsExpected()
    {
        using var host = new HeadlessHost();
        var thrower = new GameObject("thrower").AddComponent<Thrower>();

        thrower.Next = new InvalidOperationException("nobody asked");
        host.Step();
        using (LoggedExceptions.Expect<ArgumentException>())
        {
            thrower.Next = new InvalidOperationException("another type was declared");
            host.Step();
        }

        using (LoggedExceptions.Expect<InvalidOperationException>())
        {
            thrower.Next = new InvalidOperationException("provoked");
            host.Step();
        }

        thrower.Next = new InvalidOperationException("after the scope");
        host.Step();

        // Taking hands over the recorded entries and clears them, as the empty second take shows.
        // Neither the wrong type inside a scope nor the right type after it is excused.
        var unexpected = LoggedExceptions.TakeUnexpected();
        Assert.Equal(["nobody asked", "another type was declared", "after the scope"], unexpected.Select(FirstLineMessage));
        Assert.Empty(LoggedExceptions.TakeUnexpected());
    }

    [Fact]
    public void ShuttingTheHostDownFailsOnAnExceptionItLogsUnlessItWasDeclared()
    {
        var host = new HeadlessHost();
        new GameObject("fragile").AddComponent<Thrower>().OnDestroyThrows = true;

        var error = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains("thrown on destroy", error.Message, StringComparison.Ordinal);

        var declared = new HeadlessHost();
        new GameObject("fragile").AddComponent<Thrower>().OnDestroyThrows = true;
        // The scope has to surround Dispose, because OnDestroy runs, and throws, during that call.
        using (LoggedExceptions.Expect<InvalidOperationException>())
        {
            declared.Dispose();
        }
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void ATestThatDeclaresTheExceptionForItsWholeRunPasses()
    {
        using var host = new HeadlessHost();
        new GameObject("thrower").AddComponent<Thrower>().Next = new InvalidOperationException("provoked for the whole test");

        host.Step();

        Assert.Contains(host.Log, entry => entry.Type == LogType.Exception);
    }

    /// <summary>
    /// Takes the text after the first ": " of the first line, so "System.InvalidOperationException:
    /// nobody asked" gives "nobody asked". The limit of 2 keeps later colons in the message.
    /// </summary>
    private static string FirstLineMessage(string logged) => logged.Split('\n')[0].Split(": ", 2)[1];

    private sealed class Thrower : Behaviour
    {
        public Exception? Next { get; set; }

        public bool OnDestroyThrows { get; set; }

        protected internal override void Update()
        {
            if (Next is { } next)
            {
                // Cleared before the throw, so one assignment gives one exception and the next
                // Update stays quiet.
                Next = null;
                throw next;
            }
        }

        protected internal override void OnDestroy()
        {
            if (OnDestroyThrows)
            {
                throw new InvalidOperationException("thrown on destroy");
            }
        }
    }
}
