using Engine;
using Game.Tests.Framework.Views.Screens;
using Orvane.UI;
using Xunit;

namespace Game.Tests.Framework.Views;

// The game has its own main menu by that name; these tests mean the stand-in.
using MainPage = Screens.MainPage;

public sealed class TweenPageTests : IDisposable
{
    private readonly ViewsWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        Screen.SetSize(540, 960);
    }

    [Fact]
    public void Panels_jump_to_their_offsets_on_every_opening_slide_home_and_slide_out_on_closing()
    {
        // A screen ten units wide on the page layer: the centre panel comes from eight units right and leaves to eight left.
        Screen.SetSize(1000, 1000);
        TweenPage.InitScreenSize();
        BasePage.Open<MainPage>(null);
        world.Settle();
        var page = BasePage.GetPage<SlidePage>()!;
        var starts = new List<string>();
        BasePage.OpenStart += opened =>
        {
            if (opened == page)
            {
                starts.Add(Panels(page));
            }
        };

        for (var round = 0; round < 2; round++)
        {
            BasePage.Open<SlidePage>(null);
            world.Settle();
            Assert.Equal("(0, 0) (0, 0) (0, 0)", Panels(page));

            BasePage.Open<MainPage>(null);
            world.Settle();
            Assert.Equal("(-2, 0) (0, 2) (-8, 0)", Panels(page));
        }

        Assert.Equal(["(-2, 0) (0, 2) (8, 0)", "(-2, 0) (0, 2) (8, 0)"], starts);
    }

    /// <summary>The local x and y of the top-left, top-right and centre panels, rounded to whole units.</summary>
    private static string Panels(TweenPage page)
        => string.Join(" ", new[] { page.TopLeft!, page.TopRight!, page.Center! }.Select(panel => $"({Whole(panel.LocalPosition.X)}, {Whole(panel.LocalPosition.Y)})"));

    private static float Whole(float value) => MathF.Round(value) + 0f;
}
