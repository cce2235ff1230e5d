/*
 * Checks how scenes are loaded and unloaded, at once or on the next frame. The constructor
 * registers two scenes that each build one object with a Recorder, and it turns the manager's load
 * and unload events into lines of text. Tests then compare those lines, the recorder's journal of
 * lifecycle calls and the objects that still exist.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = Recorder.Fresh();
    private readonly List<string> events = new();

    public SceneTests()
    {
        SceneManager.RegisterScene("A", () => new GameObject("a").AddComponent<Recorder>());
        SceneManager.RegisterScene("B", () => new GameObject("b").AddComponent<Recorder>());
        SceneManager.SceneLoaded += (scene, mode) => events.Add($"loaded {scene.Name} {mode}");
        SceneManager.SceneUnloaded += scene => events.Add($"unloaded {scene.Name}");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(LoadSceneMode.Single, false, "B", 1)]
    [InlineData(LoadSceneMode.Additive, true, "A", 2)]
    public void SecondLoadReplacesOrJoinsTheFirstAndKeptObjectsStay(LoadSceneMode mode, bool firstStays, string active, int sceneCount)
    {
        SceneManager.LoadScene("A");
        var first = Find("a");
        var kept = new GameObject("kept");
        // Takes the object out of reach of a Single load. It also does not count as a scene of its
        // own: SceneCount is 1 after that load.
        EngineObject.DontDestroyOnLoad(kept);

        SceneManager.LoadScene("B", mode);

        Assert.Equal(firstStays, EngineObject.Exists(first));
        Assert.True(EngineObject.Exists(kept));
        Assert.Equal("B", Find("b").Scene.Name);
        Assert.Equal(active, SceneManager.GetActiveScene().Name);
        Assert.Equal(sceneCount, SceneManager.SceneCount);
        // A Single load reports the old scene as unloaded before the new one as loaded; an
        // Additive load reports no unload.
        Assert.Equal(["loaded A Single", .. firstStays ? Array.Empty<string>() : ["unloaded A"], $"loaded B {mode}"], events);
    }

    [Fact]
    public void AsyncLoadFinishesAtTheStartOfTheNextFrame()
    {
        var operation = SceneManager.LoadSceneAsync("B", LoadSceneMode.Additive);

        Assert.False(operation.IsDone);
        Assert.Null(SceneManager.GetSceneByName("B"));
        // An empty journal shows that the scene's builder has not run yet, not just that its event
        // is held back.
        Assert.Empty(journal);

        host.Step();

        Assert.True(operation.IsDone);
        Assert.Equal(["loaded B Additive"], events);
        // The load finishes before the frame's updates, so the new object gets Start, Update and
        // LateUpdate within the same step.
        Assert.Equal(["b:Awake", "b:OnEnable", "b:Start", "b:Update", "b:LateUpdate"], journal);
    }

    [Fact]
    public void AsyncUnloadDestroysTheScenesObjectsOnTheNextFrame()
    {
        SceneManager.LoadScene("A");
        SceneManager.LoadScene("B", LoadSceneMode.Additive);
        var first = Find("a");

        var operation = SceneManager.UnloadSceneAsync("A")!;
        // The request alone destroys nothing; the objects live until the next step.
        Assert.True(EngineObject.Exists(first));
        host.Step();

        Assert.True(operation.IsDone);
        Assert.False(EngineObject.Exists(first));
        Assert.Contains("a:OnDestroy", journal);
        Assert.Equal("unloaded A", events[^1]);
        // A was active as the first scene loaded, so unloading it must pass that role to B.
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void UnregisteredSceneIsLoggedAndLoadsNothing()
    {
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        Assert.Contains(host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("Nowhere", StringComparison.Ordinal));
        Assert.Empty(events);
    }

    /// <summary>
    /// Single throws when no recorder or more than one has the name, so a scene built twice fails
    /// here.
    /// </summary>
    private static GameObject Find(string name)
        => EngineObject.FindObjectsOfType<Recorder>().Single(recorder => recorder.GameObject.Name == name).GameObject;
}
