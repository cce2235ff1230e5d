/*
 * Checks the object pool: taking, placing, releasing, refusing unknown requests and making copies
 * ahead of time. The constructor fills a settings asset with one template in the type group and
 * one under a button key, registers it, and only then calls Pool.Init, which needs to find it.
 * Released objects are parked under a group object far from the origin, and the tests watch
 * parent, position, hook counts and log messages to see where an object is. The settings field is
 * shared with the pre-pooling test, which starts the group's routine directly.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Orvane.ObjectPool;
using PoolSettings = Orvane.ObjectPool.Storage;
using Xunit;

namespace Game.Tests.Framework.Pools;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PoolSettings settings = new();

    public PoolTests()
    {
        // The 5 is the number of copies that pre-pooling makes of this template.
        settings.TypeGroup.Items.Add(new Item(5, new Template("Hand", root => root.AddComponent<PooledHand>())));
        settings.Button.Add(ButtonType.Game, 1, new Template("GameButton", root => root.AddComponent<PooledHand>()));
        Resources.Registry.Register("ScriptableObjects/Orvane.ObjectPool.Storage", settings);
        Pool.Init();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ReleasedObjectComesBackFromTheParkingPlace()
    {
        var first = Pool.Get<PooledHand>()!;
        Assert.Equal("Hand[TypeGroup][" + typeof(PooledHand).FullName + "]", first.GameObject.Name);
        Assert.Null(first.Transform.Parent);
        Assert.Equal(1, first.Received);

        Pool.Release(first);
        Assert.Equal("[TypeGroup]", first.Transform.Parent!.GameObject.Name);
        Assert.Equal(1, first.Released);

        var again = Pool.Get<PooledHand>()!;
        Assert.Same(first, again);
        Assert.Null(again.Transform.Parent);
        // Get without a position only detaches the object, which therefore still stands at the
        // parking coordinates. Callers have to place it themselves.
        Assert.Equal(new Vector3(1000f, 1000f, 0f), again.Transform.Position);
    }

    /// <summary>
    /// The parent stands at (2, 2). As a world position (4, 5) is kept; as a local one it is added
    /// to the parent's, giving (6, 7).
    /// </summary>
    [Theory]
    [InlineData(true, 4f, 5f)]
    [InlineData(false, 6f, 7f)]
    public void PlacesInWorldOrParentSpace(bool isWorldPosition, float expectedX, float expectedY)
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(2f, 2f, 0f);
        var hand = Pool.Get<PooledHand>(parent.Transform, new Vector3(4f, 5f, 0f), isWorldPosition)!;
        Assert.Same(parent.Transform, hand.Transform.Parent);
        Assert.Equal(new Vector3(expectedX, expectedY, 0f), hand.Transform.Position);
    }

    [Fact]
    public void SecondReleaseWarnsOnceAndNeitherQueuesNorHooksAgain()
    {
        var hand = Pool.Get<PooledHand>()!;
        Pool.Release(hand);
        // The object is pulled out of its parking place by hand so that the effect of the second
        // release can be seen: it is moved back, but its hook does not run again.
        hand.Transform.SetParent(null, true);
        hand.Transform.Position = Vector3.Zero;
        Pool.Release(hand);

        Assert.Single(host.LogMessages, message => message == $"[TypeGroup] Object with type {typeof(PooledHand).FullName} already released.");
        Assert.Equal(1, hand.Released);
        Assert.Equal(new Vector3(1000f, 1000f, 0f), hand.Transform.Position);
        // Had the object been queued twice, two calls to Get in a row would return the same one.
        Assert.NotSame(Pool.Get<PooledHand>(), Pool.Get<PooledHand>());
    }

    [Fact]
    public void EnumGroupSecondReleaseIsNotQueuedTwice()
    {
        // Groups keyed by an enum keep their own queue and report the key, not the type, on a
        // repeated release.
        var button = Pool.Button.Get<PooledHand>(ButtonType.Game, null)!;
        Pool.Button.Release(button);
        Pool.Button.Release(button);

        Assert.Contains("[UIButton] Object with key Game already released.", host.LogMessages);
        Assert.NotSame(Pool.Button.Get<PooledHand>(ButtonType.Game, null), Pool.Button.Get<PooledHand>(ButtonType.Game, null));
    }

    [Fact]
    public void UnknownTypesAndKeysAnswerNoneWithTheirMessages()
    {
        Assert.Null(Pool.Get<UnpooledThing>());
        Assert.Null(Pool.Button.Get<PooledHand>(ButtonType.Exit, null));

        Assert.Contains($"[TypeGroup] Type {typeof(UnpooledThing).FullName} not found.", host.LogMessages);
        Assert.Contains("[UIButton] Key Exit not found.", host.LogMessages);
    }

    [Fact]
    public void ReleasingAnObjectThePoolDidNotMakeDestroysIt()
    {
        var stranger = new GameObject("Stranger").AddComponent<PooledHand>();
        Pool.Release(stranger);
        // Destruction takes effect with the frame, so the host has to step before IsDestroyed is
        // read.
        host.Step();
        Assert.True(stranger.GameObject.IsDestroyed);
    }

    [Fact]
    public void MissingSettingsGiveAnEmptyPoolAndTheMessage()
    {
        // The new host has no settings registered and Init is not called for it, so the first Get
        // looks for them, finds none and goes on with an empty asset.
        using var bare = new HeadlessHost();
        Assert.Null(Pool.Get<PooledHand>());
        Assert.Contains("[SingleScriptableObject] Created new: Orvane.ObjectPool.Storage", bare.LogMessages);
    }

    [Fact]
    public void PrePoolingSpreadsCopiesOverFrames()
    {
        var routine = new GameObject("Runner").AddComponent<RoutineRunner>();
        routine.StartRoutine(settings.TypeGroup.PrePool());
        var counts = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            // Counting comes before the step. StartRoutine runs at once up to its first wait, so
            // one copy is there already; each frame then adds two, 1, 3, 5, and the count stays at
            // 5.
            counts.Add(CountParked());
            host.Step();
        }

        Assert.Equal(new[] { 1, 3, 5, 5 }, counts);
    }

    /// <summary>
    /// Inactive objects are searched too, and the InPool mark separates parked copies from those
    /// handed out.
    /// </summary>
    private static int CountParked()
        => EngineObject.FindObjectsOfType<PoolableType>(includeInactive: true).Count(poolable => poolable.InPool);
}
