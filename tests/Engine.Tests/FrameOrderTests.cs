/*
 * Pins down the order in which behaviours are called within a frame and over an object's life.
 * Most tests put Recorder components on objects, step the host and compare the journal, clearing
 * it midway to look at one step alone. Probe writes to a list of its own instead, so that routine
 * and tween entries can be mixed in with its callbacks. Killer destroys an object from inside a
 * frame to show when the removal takes effect.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = Recorder.Fresh();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FrameRunsStagesInTheirOrder()
    {
        var calls = new List<string>();
        // The list must be set before the component is added, because Awake and OnEnable run
        // during AddComponent.
        Probe.Calls = calls;
        var gameObject = new GameObject("probe");
        gameObject.AddComponent<Probe>().Begin();
        var progress = 0f;
        // The tween lasts a second, so it is still running on both steps.
        Tween.To(() => progress, value => progress = value, 1f, 1f).OnUpdate(() => calls.Add("tween"));

        host.Step();
        // Although asked for between frames, the destruction waits for the end of the next one, so
        // Update and LateUpdate run once more.
        Destroy(gameObject);
        host.Step();

        // The rows are the calls before any step, the first frame and the second frame. The
        // routine runs to its first yield as soon as it is started, ahead of Start.
        Assert.Equal(
        [
            "Awake", "OnEnable", "routine:first",
            "Start", "Update", "routine:next-frame", "tween", "LateUpdate", "routine:end-of-frame",
            "Update", "tween", "LateUpdate", "OnDisable", "OnDestroy",
        ], calls);
    }

    [Fact]
    public void TemplateWakesItsTreeInHierarchyOrderOnlyOnceBuilt()
    {
        // B is made before A1, so creation order (which Update follows) differs from hierarchy order.
        var template = new Template("Root", root =>
        {
            root.AddComponent<Recorder>();
            var a = Child(root, "A");
            a.AddComponent<Recorder>();
            Child(root, "B").AddComponent<Recorder>();
            Child(a, "A1").AddComponent<Recorder>();
            // Recorders have been added by now, yet "built" must come first in the journal:
            // nothing wakes while the builder is running.
            journal.Add("built");
        });

        EngineObject.Instantiate(template);
        host.Step();

        // Awake and Start take A1 before B, by hierarchy; Update and LateUpdate take B before A1,
        // by creation. Awake and OnEnable run as a pair for one object before the next wakes.
        Assert.Equal(
        [
            "built",
            "Root:Awake", "Root:OnEnable", "A:Awake", "A:OnEnable", "A1:Awake", "A1:OnEnable", "B:Awake", "B:OnEnable",
            "Root:Start", "A:Start", "A1:Start", "B:Start",
            "Root:Update", "A:Update", "B:Update", "A1:Update",
            "Root:LateUpdate", "A:LateUpdate", "B:LateUpdate", "A1:LateUpdate",
        ], journal);
    }

    [Fact]
    public void SetActiveReachesTheSubtreeButKeepsEachObjectsOwnFlag()
    {
        var parent = new GameObject("P");
        parent.AddComponent<Recorder>();
        var child = Child(parent, "C");
        child.AddComponent<Recorder>();
        host.Step();

        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["P:OnDisable", "C:OnDisable"], journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        journal.Clear();
        // The child is already inactive through its parent, so this changes only its own flag, and
        // waking the parent then leaves it asleep.
        child.SetActive(false);
        parent.SetActive(true);
        host.Step();
        // Start is missing because it ran in the first step and does not run again on enabling.
        Assert.Equal(["P:OnEnable", "P:Update", "P:LateUpdate"], journal);

        journal.Clear();
        child.SetActive(true);
        // No step is needed here: OnEnable runs inside SetActive.
        Assert.Equal(["C:OnEnable"], journal);
    }

    [Fact]
    public void DisabledBehaviourAwakesButIsNotEnabledStartedOrUpdated()
    {
        var gameObject = new GameObject("X");
        // An inactive object holds back Awake, so the behaviour can be disabled before it wakes.
        gameObject.SetActive(false);
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.Enabled = false;
        gameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(["X:Awake"], journal);

        journal.Clear();
        recorder.Enabled = true;
        host.Step();
        recorder.Enabled = false;
        host.Step();
        Assert.Equal(["X:OnEnable", "X:Start", "X:Update", "X:LateUpdate", "X:OnDisable"], journal);
    }

    [Fact]
    public void DestroyTakesTheObjectAndItsChildrenAtTheEndOfTheFrame()
    {
        var target = new GameObject("T");
        target.AddComponent<Recorder>();
        Child(target, "K").AddComponent<Recorder>();
        // Made last, so its Update comes after those of T and K, which are therefore both in the
        // journal.
        new GameObject("Killer").AddComponent<Killer>().Target = target;
        // This step uses up the Start calls and Killer's first Update; the next one, which is
        // compared, does the destroying.
        host.Step();
        journal.Clear();

        host.Step();
        // Both objects still get their LateUpdate. OnDisable then goes from parent to child, but
        // OnDestroy from child to parent.
        Assert.Equal(
        [
            "T:Update", "K:Update", "T:LateUpdate", "K:LateUpdate",
            "T:OnDisable", "K:OnDisable", "K:OnDestroy", "T:OnDestroy",
        ], journal);
        Assert.False(EngineObject.Exists(target));
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void DelayedDestroyWaitsForGameTime(float elapsed, bool stillThere)
    {
        var target = new GameObject("T");
        EngineObject.Destroy(target, 0.5f);

        host.RunFor(elapsed);

        Assert.Equal(stillThere, EngineObject.Exists(target));
        // The flag is set from the call onwards and stays set once the object is gone.
        Assert.True(target.IsDestroyPending);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static void Destroy(GameObject target) => EngineObject.Destroy(target);

    /// <summary>Destroys its target from its second Update, when the target is well into its life.</summary>
    private sealed class Killer : Behaviour
    {
        private int updates;

        public GameObject? Target { get; set; }

        protected internal override void Update()
        {
            if (++updates == 2)
            {
                EngineObject.Destroy(Target);
                // Destroy only marks the target, which still exists for the rest of this frame.
                Assert.True(EngineObject.Exists(Target));
            }
        }
    }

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

        /// <summary>
        /// The two yields split the body into three parts: the first runs on starting, the second
        /// after Update in the next frame, the third after LateUpdate.
        /// </summary>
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
