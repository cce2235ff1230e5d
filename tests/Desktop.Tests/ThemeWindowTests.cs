using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// The theme's background in a real window: once the menu has opened after loading, the backdrop's
/// discs fade in over about a second, frame by frame rather than at once, behind the menu's buttons.
/// </summary>
public sealed class ThemeWindowTests(ThemeWindowTests.Run run) : IClassFixture<ThemeWindowTests.Run>
{
    private const float FirstShot = 1f;
    private const float ShotInterval = 0.2f;
    private const int ShotCount = 26;

    // A point of the green disc in the bottom-right corner, away from every button.
    private const int DiscRow = 930;
    private const int DiscColumn = 520;

    [SkippableFact]
    public void The_background_fades_in_over_a_second_on_the_menu()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var red = Enumerable.Range(0, ShotCount).Select(i => (int)run.Shots[Name(i)][DiscRow, DiscColumn].R).ToList();
        var (plain, full) = (red[0], red[^1]);

        Assert.True(plain - full > 20, $"The disc never came: red went from {plain} to {full}.");
        Assert.True(red.Zip(red.Skip(1)).All(pair => pair.Second <= pair.First + 2), $"The fade went back and forth: {string.Join(", ", red)}");
        var between = red.Count(value => value < plain - 3 && value > full + 3);
        Assert.True(between is >= 3 and <= 7, $"Not a fade of about a second ({between} shots between): {string.Join(", ", red)}");
        Assert.True(IsGreen(run.Shots[Name(ShotCount - 1)][417, 400]), "The menu is not there.");
    }

    private static string Name(int index) => "menu " + index;

    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder => DailyWindowSetup.Prepare(folder, gold: 0, attempts: 3, record: 0),
            shot => string.Join("\n", Enumerable.Range(0, ShotCount).Select(i => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"at {FirstShot + (i * ShotInterval):0.00}\nscreenshot {shot(Name(i))}"))) + "\nquit\n",
            [.. Enumerable.Range(0, ShotCount).Select(Name)]);

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}
