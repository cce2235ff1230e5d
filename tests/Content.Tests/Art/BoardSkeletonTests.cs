/*
 * Checks the palette button and the start markers by playing their skeleton animations on a
 * headless host with the game content installed. The button comes from the object pool, the marker
 * from a loaded asset.
 */
using Content.Art;
using Core.Controllers.Palette;
using Engine;
using Engine.Hosting;
using Engine.Skeletons;
using Orvane.ObjectPool;
using Orvane.UI;

namespace Content.Tests.Art;

public sealed class BoardSkeletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public BoardSkeletonTests() => GameContent.Install();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PoolHandsOutPaletteButtonsThatPlayEveryPaletteAnimationOnThePageLayer()
    {
        var button = Pool.Button.Get<PaletteButton>(ButtonType.Game, null)!;

        Assert.Equal(LayerManager.Page, button.GameObject.Layer);
        // A colour slot index past the end of the slots would leave the button nothing to tint.
        Assert.True(button.Animation.Skeleton!.Slots.Count > PaletteButton.ColorSlotIndex);
        // An animation the skeleton lacks throws here.
        foreach (var type in Enum.GetValues<AnimationType>())
        {
            button.Animate(type);
            host.Step();
        }

        host.RunFor(1f);
        // The loop ends on the last enum value, whose animation stays current; the component has
        // switched itself off by then.
        Assert.Equal("press", button.Animation.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.False(button.Animation.Enabled);
    }

    [Theory]
    [InlineData("starting")]
    [InlineData("starting_enemy")]
    public void StartMarkerLoopsFireTheColourChange(string animation)
    {
        var marker = new GameObject("Marker").AddComponent<SkeletonAnimation>();
        marker.SkeletonDataAsset = Resources.Load<SkeletonDataAsset>(FieldItemSkeleton.ResourcePath);
        marker.Initialize(true);
        var events = 0;
        // The handler hangs on the track entry that SetAnimation returns, so it counts the events
        // of this animation alone.
        marker.AnimationState!.SetAnimation(0, animation, true).Event += (_, e) => events += e.Data.Name == CellSkeleton.ChangeEvent ? 1 : 0;

        host.RunFor(2f);

        Assert.True(events >= 2);
        Assert.NotNull(marker.Skeleton!.Data.FindAnimation(FieldItemSkeleton.OffAnimation));
        Assert.NotNull(marker.Skeleton.Data.FindAnimation("go_big"));
    }
}
