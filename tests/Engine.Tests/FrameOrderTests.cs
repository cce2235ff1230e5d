using System.Collections;
using Engine.Hosting;

namespace Engine.Tests;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FrameRunsStagesInTheirOrder()
    {
        var calls = new List<string>();
        Probe.Calls = calls;
        var gameObject = new GameObject("probe");
        gameObject.AddComponent<Probe>().Begin();

        host.Step();
        Destroy(gameObject);
        host.Step();

        Assert.Equal(
        [
            "Awake", "OnEnable", "routine:first",
            "Start", "Update", "routine:next-frame", "LateUpdate", "routine:end-of-frame",
            "Update", "LateUpdate", "OnDisable", "OnDestroy",
        ], calls);
    }

    private static void Destroy(GameObject target) => EngineObject.Destroy(target);

    private sealed class Probe : Behaviour
    {
        public static List<string> Calls { get; set; } = new();

        public void Begin() => StartRoutine(Body());

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");

        private IEnumerator Body()
        {
            Calls.Add("routine:first");
            yield return null;
            Calls.Add("routine:next-frame");
            yield return WaitForEndOfFrame.Instance;
            Calls.Add("routine:end-of-frame");
        }
    }
}
