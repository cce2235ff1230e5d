/*
 * Drives a paged list by finger drags and by direct calls, and checks which panel it settles on
 * and which panels it reports through Showed. The constructor fills the list, runs a frame and
 * centres panel 3, so every test starts with the container at -12. Tests that wait for a slide run
 * the host for 2.5 seconds before they read the resting position.
 */
using System.Numerics;
using Game.Tests.Framework.Controls;
using Orvane.UI;

namespace Game.Tests.Widgets;

/// <summary>Seven panels as wide as the list (4 units, no gaps or indents): panel i is centred when the container stands at -4i.</summary>
public sealed class PagerListTests : IDisposable
{
    private const float Width = 4f;

    private readonly ControlsWorld world = new();
    private readonly SelectiveListView pager;
    private readonly List<int> showed = new();

    public PagerListTests()
    {
        pager = world.AddList<SelectiveListView>(new Vector2(Width, 2f));
        pager.Fill(7, Width);
        world.Host.Step();
        pager.Set(3, ListView.AnchorPosition.Center);
        // Subscribed only after Set, which raises Showed even for a panel already centred;
        // otherwise every recorded list would begin with a 3.
        pager.Showed += showed.Add;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row holds a name, the drag in units, its number of steps, whether the finger rests
    /// before lifting, and the expected panel. A drag of -2.5 takes the container from -12 to
    /// -14.5, which is 1.5 from panel 4 at -16 and 2.5 from panel 3.
    /// </summary>
    public static TheoryData<string, float, int, bool, int> Releases => new()
    {
        // Panel 4 nearer the centre but still right of it, finger still: panel 4.
        { "slow drag past half a panel", -2.5f, 5, true, 4 },
        { "same drag still moving left", -2.5f, 5, false, 4 },

        // Panel 3 still nearest but more than a unit off centre, last step left: on to panel 4.
        { "short flick left", -1.5f, 1, false, 4 },
        { "short flick right", 1.5f, 1, false, 2 },

        // Less than a unit off centre with the finger still: back to panel 3.
        { "nudge left, finger still", -0.8f, 2, true, 3 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void After_a_release_the_pager_slides_to_the_nearest_panel_in_the_drags_direction(string gesture, float by, int steps, bool holdStill, int panel)
    {
        world.Drag(new Vector2(by, 0f), steps, holdStill);
        world.Host.RunFor(2.5f);

        // The gesture's name is the failure message, so a failing row can be told from the others.
        Assert.True(panel == pager.CurrentViewIndex, gesture);
        Assert.Equal(-Width * panel, pager.Container.LocalPosition.X, 2);
        Assert.Equal([panel], showed);
    }

    [Fact]
    public void A_drag_from_panel_four_across_panel_five_settles_on_the_last_panel()
    {
        pager.Set(4, ListView.AnchorPosition.Center);
        // From -16 the drag leads to about -23.6, past panel 5 at -20 and 0.4 short of panel 6 at
        // -24.
        world.Drag(new Vector2(-7.6f, 0f), 8, holdStill: true);
        world.Host.RunFor(2.5f);

        Assert.Equal(6, pager.CurrentViewIndex);
        Assert.Equal(-24f, pager.Container.LocalPosition.X, 2);
    }

    [Fact]
    public void Dragging_past_the_last_panel_springs_back_and_shows_it()
    {
        pager.Set(6, ListView.AnchorPosition.Center);
        world.Drag(new Vector2(-2f, 0f), 4, holdStill: true);
        // Read before any further frames, while the list is still beyond its end. The limit of
        // -24.5 asks for only part of the 2-unit drag, so the list may resist the finger there.
        Assert.True(pager.Container.LocalPosition.X < -24.5f, "The drag did not pull the list past its end.");
        world.Host.RunFor(2.5f);

        Assert.Equal(6, pager.CurrentViewIndex);
        Assert.Equal(-24f, pager.Container.LocalPosition.X, 2);
    }

    [Fact]
    public void Showing_the_centred_panel_raises_nothing_while_setting_it_raises_again()
    {
        pager.Show(3, ListView.AnchorPosition.Center);
        Assert.Empty(showed);

        pager.Set(3, ListView.AnchorPosition.Center);
        Assert.Equal([3], showed);
    }

    [Fact]
    public void A_tap_on_another_tab_during_a_slide_replaces_the_slide()
    {
        pager.Show(0, ListView.AnchorPosition.Center);
        world.Host.RunFor(0.5f);
        pager.Show(5, ListView.AnchorPosition.Center);
        world.Host.RunFor(2.5f);

        // Panel 0 is reported although its slide was replaced, and the container rests only at
        // panel 5: -4 x 5 = -20.
        Assert.Equal([0, 5], showed);
        Assert.Equal(-20f, pager.Container.LocalPosition.X, 2);
    }

    [Fact]
    public void An_empty_pager_never_shows_anything()
    {
        pager.Clear();
        // Lets the empty list run through ordinary frames before Show is called with an index it
        // does not hold.
        world.Host.RunFor(1f);
        pager.Show(0, ListView.AnchorPosition.Center);

        Assert.Empty(showed);
    }

    [Fact]
    public void An_anchor_outside_the_three_throws_naming_it()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => pager.Show(1, (ListView.AnchorPosition)7));

        Assert.Equal("anchorPosition", error.ParamName);
    }
}
