/*
 * Checks when a new-content badge disappears and whether that is remembered. A badge may list the
 * tags of other badges it depends on, and a tap on its button dismisses it only while one of those
 * is present. Dismissal is stored as true under the badge's own tag, whereas hiding for lack of a
 * dependency stores nothing. The tests run a frame after making badges, because the first frame is
 * when a badge checks its dependencies.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Game.Tests.Framework.Controls;
using Game.Tests.Storage;
using Orvane.UI;

namespace Game.Tests.Flow;

/// <summary>New-content badges beside buttons: dismissed for good by a tap while a badge they depend on is there.</summary>
public sealed class NewContentTests : IDisposable
{
    private readonly ControlsWorld world = new();
    private readonly List<string> departures = new();
    private int badges;

    public NewContentTests()
    {
        // The store must exist before any badge is made, since the badges' dismissal flags live
        // there.
        StorageTestHost.CreateStore();
        NewContentManager.ItemUnregistered += badge => departures.Add(badge.Tag);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ATapWhileItsDependencyIsThereDismissesTheBadgeForGood()
    {
        Badge("b");
        var (badge, button) = BadgeWithButton("a", "b");
        world.Host.Step();

        world.Tap(button);

        Assert.False(EngineObject.Exists(badge.GameObject));
        Assert.True(DataBase.GetBool("a"));
        // The stored flag removes a new badge with the same tag on its first frame, even though
        // "b" is still there. That is the second "a" in departures.
        var again = Badge("a", "b");
        world.Host.Step();
        Assert.False(EngineObject.Exists(again.GameObject));
        Assert.False(NewContentManager.Exists("a"));
        Assert.Equal(["a", "a"], departures);
    }

    [Fact]
    public void WithNoDependencyOnItsFirstFrameTheBadgeHidesForThisRunOnly()
    {
        var badge = Badge("a", "b");
        var plain = Badge("plain");

        world.Host.Step(2);

        Assert.False(EngineObject.Exists(badge.GameObject));
        // Nothing is stored, so the badge can appear again in a later run.
        Assert.False(DataBase.GetBool("a"));
        Assert.True(NewContentManager.Exists("plain") && EngineObject.Exists(plain.GameObject));
    }

    [Fact]
    public void AMarkedBadgeIsDismissedAtALaterDepartureOnceItsDependencyIsBack()
    {
        var first = Badge("b");
        var other = Badge("c");
        var (badge, button) = BadgeWithButton("a", "b");
        world.Host.Step();
        EngineObject.Destroy(first.GameObject);
        world.Host.Step();

        // "b" has gone, so this tap only marks the badge.
        world.Tap(button);
        Assert.True(EngineObject.Exists(badge.GameObject));

        Badge("b");
        // The departure of the unrelated "c" makes the marked badge look again; it now finds the
        // new "b" and is dismissed for good.
        EngineObject.Destroy(other.GameObject);
        world.Host.Step(2);

        Assert.False(EngineObject.Exists(badge.GameObject));
        Assert.True(DataBase.GetBool("a"));
    }

    [Fact]
    public void ABadgeWithoutDependenciesStaysWhateverIsTapped()
    {
        Badge("b");
        var (badge, button) = BadgeWithButton("a");
        world.Host.Step();

        world.Tap(button);

        // With no dependency listed, a tap has nothing to act on, even with "b" present.
        Assert.True(EngineObject.Exists(badge.GameObject));
        Assert.False(DataBase.GetBool("a"));
    }

    private NewContent Badge(string tag, params string[] dependsOn) => Make(tag, null, dependsOn);

    private (NewContent Badge, Vector2 Button) BadgeWithButton(string tag, params string[] dependsOn)
    {
        // Buttons are 1 high and placed 1.5 apart, so a tap hits one only. With one badge made
        // before, y is -2 + 1.5 = -0.5.
        var place = new Vector2(0f, -2f + (badges * 1.5f));
        var button = world.Add<Button>("Button " + tag, place, new Vector2(1f, 1f));
        return (Make(tag, button, dependsOn), place);
    }

    private NewContent Make(string tag, Button? button, string[] dependsOn)
    {
        badges++;
        var holder = new GameObject("Badge " + tag);
        // Inactive while its fields are filled, so the badge first becomes active with its tag,
        // button and dependencies in place.
        holder.SetActive(false);
        var badge = holder.AddComponent<NewContent>();
        badge._tag = tag;
        badge._button = button;
        badge._tagsForDelete.AddRange(dependsOn);
        holder.SetActive(true);
        return badge;
    }
}
