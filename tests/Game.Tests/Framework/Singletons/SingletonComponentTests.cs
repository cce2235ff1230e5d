/*
 * Checks how a component singleton is found, made, replaced and destroyed. The first read of
 * Beacon.Instance takes a single one from the scene or makes its own, and later reads return the
 * same object while it lives. Scene loads and destruction take effect when the host steps, so each
 * test steps before it looks at IsDestroyed.
 */
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Xunit;

namespace Game.Tests.Framework.Singletons;

public sealed class SingletonComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SingletonComponentTests()
    {
        // The counter is static and outlives each test, so it has to start from zero here.
        Beacon.Awoken = 0;
        SceneManager.RegisterScene("Next", () => new GameObject("Scenery"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_use_makes_one_named_after_the_class_that_outlives_scene_loads()
    {
        var made = Beacon.Instance;
        Assert.Equal(1, Beacon.Awoken);
        Assert.Equal("Beacon", made.GameObject.Name);

        SceneManager.LoadScene("Next");
        host.Step();

        Assert.False(made.IsDestroyed);
        Assert.Same(made, Beacon.Instance);
        Assert.Equal(1, Beacon.Awoken);
    }

    [Fact]
    public void One_found_in_the_scene_is_taken_and_renamed_but_goes_with_its_scene()
    {
        var placed = new GameObject("Placed by hand").AddComponent<Beacon>();
        Assert.Same(placed, Beacon.Instance);
        Assert.Equal("Beacon", placed.GameObject.Name);

        SceneManager.LoadScene("Next");
        host.Step();

        // Only an instance the singleton made itself survives a scene load. After the placed one
        // is gone, the next read makes a new one and does not return the destroyed object.
        Assert.True(placed.IsDestroyed);
        var fresh = Beacon.Instance;
        Assert.NotSame(placed, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void Duplicates_are_reported_once_destroyed_and_replaced_by_a_new_one()
    {
        var first = new GameObject("One").AddComponent<Beacon>();
        var second = new GameObject("Two").AddComponent<Beacon>();

        // With two candidates neither is kept: both are destroyed and a third, newly made, becomes
        // the instance.
        var chosen = Beacon.Instance;
        host.Step();

        Assert.True(first.IsDestroyed && second.IsDestroyed);
        Assert.False(chosen.IsDestroyed);
        Assert.Single(host.LogMessages, message => message == "You have more than one Beacon in the scene. You only need 1, it's a singleton!");
        Assert.Same(chosen, Beacon.Instance);
    }

    [Fact]
    public void Setting_a_second_instance_destroys_it_and_keeps_the_first()
    {
        var first = Beacon.Instance;
        var intruder = new GameObject("Intruder").AddComponent<Beacon>();

        // Assigning while an instance exists does not replace it; the newcomer is destroyed
        // instead.
        Beacon.Instance = intruder;
        host.Step();

        Assert.True(intruder.IsDestroyed);
        Assert.Same(first, Beacon.Instance);
    }
}
