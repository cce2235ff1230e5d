/*
 * Checks the recycler for interface elements, which hands out copies made from templates and takes
 * them back for reuse. The constructor registers settings with a blocker template and then
 * initializes the recycler, an order that matters because the settings are looked up by path.
 * Waiting elements are inactive and sit under a common Recycler object, and a reused element comes
 * back active, without a parent and at normal scale. Pre-pooling is a routine, so its tests start
 * it on a RoutineRunner and step the host frame by frame.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Pools;

public sealed class RecyclerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Recycler settings = new() { BlockerTemplate = new Template("Blocker", root => root.AddComponent<RecycledTile>()) };

    public RecyclerTests()
    {
        Resources.Registry.Register(Recycler.ResourcePath, settings);
        Recycler.Initialize();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ReleasedElementWaitsInactiveAndComesBackActiveWithoutParent()
    {
        var first = Recycler.Get<RecycledTile>()!;
        Assert.Equal("Blocker [Recyclable]", first.GameObject.Name);
        // A newly made element stays under the Recycler object; only one that has waited there
        // comes back without a parent.
        Assert.Equal("Recycler", first.Transform.Parent!.GameObject.Name);
        Assert.True(first.GameObject.ActiveSelf);

        first.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        Recycler.Release(first);
        Assert.False(first.GameObject.ActiveSelf);
        // Local zero and world (1000, 1000) together show that the Recycler object itself stands
        // at the parking place.
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(new Vector3(1000f, 1000f, 0f), first.Transform.Position);

        var again = Recycler.Get<RecycledTile>()!;
        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        // Received is 2 because the hook runs for the new copy as well as for the reused one.
        Assert.Equal((2, 1), (again.Received, again.Released));
    }

    [Fact]
    public void SecondReleaseDoesNotHandTheElementToTwoOwners()
    {
        var tile = Recycler.Get<RecycledTile>()!;
        Recycler.Release(tile);
        Recycler.Release(tile);

        Assert.Equal(1, tile.Released);
        // If the second release had queued the tile again, both calls would return it and two
        // owners would share one element.
        Assert.NotSame(Recycler.Get<RecycledTile>(), Recycler.Get<RecycledTile>());
    }

    [Fact]
    public void ClassWithoutTemplateAnswersNone()
    {
        Assert.Null(Recycler.Get<UnpooledThing>());
        Assert.Contains($"[Recycler] Hasn't prefab with type of {typeof(UnpooledThing).FullName}", host.LogMessages);
    }

    [Fact]
    public void PrePoolingMakesOneCopyPerFrameAndRunsOnce()
    {
        // Without the blocker template the three tiles are the only copies made.
        settings.BlockerTemplate = null;
        Recycler.Recyclables.Add(new Recycler.Recyclable(new Template("Tile", root => root.AddComponent<RecycledTile>())) { Count = 3 });
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var completions = 0;
        runner.StartRoutine(Recycler.PrePool(() => completions++));
        var waiting = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            // The first copy exists before any step, because the routine runs up to its first wait
            // as soon as it starts; each frame adds one more.
            waiting.Add(CountWaiting());
            host.Step();
        }

        // A second run ends with a message and does not call its completion callback, so the count
        // stays at 1.
        runner.StartRoutine(Recycler.PrePool(() => completions++));
        host.Step();

        Assert.Equal(new[] { 1, 2, 3 }, waiting);
        Assert.Equal(1, completions);
        Assert.Contains("[Recycler] Not necessary many call, current state is Initialized", host.LogMessages);
        // Having no parent shows that this tile came from the waiting copies and was not newly
        // made.
        Assert.Null(Recycler.Get<RecycledTile>()!.Transform.Parent);
    }

    [Fact]
    public void PrePoolingDestroysCopiesWhoseMarkerIsNoElement()
    {
        Recycler.Recyclables.Add(new Recycler.Recyclable(new Template("Stray", root => root.AddComponent<StrayRecyclable>())) { Count = 2 });
        var completed = false;

        // No copy is kept, so there is no frame to wait for between them.
        new GameObject("Runner").AddComponent<RoutineRunner>().StartRoutine(Recycler.PrePool(() => completed = true));
        // The step lets the destruction of both rejected copies take effect before they are
        // searched for.
        host.Step();

        Assert.True(completed);
        Assert.Equal(2, host.LogMessages.Count(message => message == "[Recycler] GameObject is not Element: Stray"));
        Assert.Empty(EngineObject.FindObjectsOfType<StrayRecyclable>(includeInactive: true));
    }

    [Fact]
    public void MissingSettingsAreReplacedWithTheMessage()
    {
        using var bare = new HeadlessHost();
        Assert.Null(Recycler.Get<RecycledTile>());
        Assert.Contains("Created new Recycler", bare.LogMessages);
    }

    /// <summary>
    /// Counts a tile as waiting when it is inactive and its name ends in the recycler's suffix,
    /// which leaves out active tiles and those the recycler did not name.
    /// </summary>
    private static int CountWaiting()
        => EngineObject.FindObjectsOfType<RecycledTile>(includeInactive: true).Count(tile => !tile.GameObject.ActiveSelf && tile.GameObject.Name.EndsWith(" [Recyclable]", StringComparison.Ordinal));
}
