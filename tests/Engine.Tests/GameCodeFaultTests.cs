/*
 * Makes game code throw at one of four places and checks the host's log, the frames that follow
 * and the routines waiting on the failed work. The constructor registers a scene that throws, an
 * empty scene and a resource; Provoke starts the work for a named case and returns its operation,
 * or null if there is none. A routine made by AwaitThen waits on that operation, to show that a
 * fault does not leave it waiting for good.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests;

/// <summary>Game code that throws from a place the frame calls it is logged, and the game runs on.</summary>
[ExpectsLoggedException(typeof(InvalidOperationException))]
public sealed class GameCodeFaultTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Ticker ticker;

    public GameCodeFaultTests()
    {
        ticker = new GameObject("ticker").AddComponent<Ticker>();
        // Registering does not run the builder; it throws only when the scene is loaded.
        SceneManager.RegisterScene("Broken", () => throw new InvalidOperationException("broken scene"));
        SceneManager.RegisterScene("Empty", () => { });
        Resources.Registry.Register("Settings/Plain", new object());
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("wait condition")]
    [InlineData("scene builder")]
    [InlineData("scene load handler")]
    [InlineData("resource load handler")]
    public void FaultIsLoggedAndLaterFramesStillRun(string fault)
    {
        var waiterEnded = false;
        var operation = Provoke(fault);
        if (operation is not null)
        {
            ticker.StartRoutine(AwaitThen(operation, () => waiterEnded = true));
        }

        host.Step(3);

        // One update per step: a frame broken off by the fault before its updates would leave the
        // count short.
        Assert.Equal(3, ticker.Updates);
        Assert.Contains(host.Log, entry => entry.Type == LogType.Exception);
        // The wait condition case has no operation, so no waiter was started and the flag stays
        // false. In the other cases the waiter must have been resumed.
        Assert.Equal(operation is not null, waiterEnded);
    }

    [Fact]
    public void OtherCompletionHandlersStillHearOfTheLoad()
    {
        var heard = false;
        var operation = SceneManager.LoadSceneAsync("Empty", LoadSceneMode.Additive);
        // The throwing handler is added first on purpose: a plain call of a multicast delegate
        // would stop there and never reach the second.
        operation.Completed += _ => throw new InvalidOperationException("first handler");
        operation.Completed += _ => heard = true;

        host.Step();

        Assert.True(heard);
    }

    private AsyncOperation? Provoke(string fault)
    {
        switch (fault)
        {
            case "wait condition":
                // The condition throws whenever it is evaluated, so the routine never gets to its
                // empty action.
                ticker.StartRoutine(AwaitThen(new WaitUntil(() => throw new InvalidOperationException("condition")), () => { }));
                return null;
            case "scene builder":
                return SceneManager.LoadSceneAsync("Broken", LoadSceneMode.Additive);
            case "scene load handler":
                var load = SceneManager.LoadSceneAsync("Empty", LoadSceneMode.Additive);
                load.Completed += _ => throw new InvalidOperationException("scene handler");
                return load;
            default:
                var request = Resources.LoadAsync<object>("Settings/Plain");
                request.Completed += _ => throw new InvalidOperationException("resource handler");
                return request;
        }
    }

    private static IEnumerator AwaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class Ticker : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }
}
