/*
 * Tests a step progress bar, a program button, deep cloning and the order of enumeration values.
 * The bar tests build ten empty steps and use Record to run frames and note the order in which
 * steps finish changing. The button tests press through the controls world and watch both the
 * moved part and the click count. For the button it matters whether it was active in its first
 * frame, so AddProgramButton leaves running that frame to the test.
 */
using System.Numerics;
using Engine;
using Engine.Sprites;
using Game.Tests.Framework.Controls;
using Gui;
using Orvane.UI;

namespace Game.Tests.Widgets;

/// <summary>The bar of steps that fill one after another, the button whose part sinks while held, and the small utilities beside them.</summary>
public sealed class StepBarAndProgramButtonTests : IDisposable
{
    private const float StepSeconds = 0.1f;

    private readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Read as unsigned, the bits of -1 form the largest value, so Negative sorts after One.
    /// </summary>
    public enum Signed
    {
        Negative = -1,
        Zero = 0,
        One = 1,
    }

    /// <summary>
    /// Each of the ten steps stands for 10 points, and the value goes to the nearest step: 35
    /// counts as four full steps, 44 also as four, 4 as none. Going from 35 to 60 therefore fills
    /// steps 4 and 5, and going back empties them in reverse.
    /// </summary>
    [Theory]
    [InlineData(0f, 11f, "0", "0")]
    [InlineData(35f, 60f, "4,5", "012345")]
    [InlineData(60f, 35f, "5,4", "0123")]
    [InlineData(0f, 4f, "", "")]
    [InlineData(40f, 44f, "", "0123")]
    public void Steps_change_one_after_another_in_the_direction_of_the_value(float from, float to, string changedInOrder, string fullAfter)
    {
        var bar = AddBar(10);
        bar.Set(from, 0f);
        // Lets the starting value, set with no duration, reach the steps before Record takes its
        // first widths.
        world.Host.Step(2);

        var changed = Record(bar, () => bar.Set(to, StepSeconds));

        Assert.Equal(changedInOrder, string.Join(",", changed));
        Assert.Equal(fullAfter, FullSteps(bar));
        // The cursor keeps the exact value, such as 11, although the steps show only whole tens.
        Assert.Equal(to, bar.Cursor);
    }

    [Fact]
    public void A_value_above_the_top_is_logged_and_fills_every_step_in_turn()
    {
        var bar = AddBar(10);

        // The value is limited to 100, so all ten steps fill, and the log names the 110 that was
        // asked for.
        var changed = Record(bar, () => bar.Set(110f, StepSeconds));

        Assert.Equal(Enumerable.Range(0, 10), changed);
        Assert.Equal(100f, bar.Cursor);
        Assert.Contains("The \"Set\" does not handle the \"110\" case!", world.Host.LogMessages);
    }

    [Fact]
    public void A_program_button_sinks_its_part_while_held_and_clicks_even_after_it_is_switched_off()
    {
        var (program, part) = AddProgramButton(Vector2.Zero);
        var clicks = 0;
        program.Click += () => clicks++;
        // The button must be active in its first frame to react to presses later.
        world.Host.Step();

        world.Press(Vector2.Zero);
        // Runs slightly longer than the movement, so the part has come to rest when its position
        // is read.
        world.Host.RunFor(ProgramButton.MoveDuration + 0.05f);
        Assert.Equal(program.pressY, part.LocalPosition.Y, 3);
        world.Lift();
        world.Host.RunFor(ProgramButton.MoveDuration + 0.05f);
        Assert.Equal(program.releaseY, part.LocalPosition.Y, 3);
        Assert.Equal(1, clicks);

        // Switching off after the first frame stops only the sinking: the part stays at releaseY,
        // while the lift still raises a second click.
        program.SetActive(false);
        world.Press(Vector2.Zero);
        world.Host.RunFor(ProgramButton.MoveDuration + 0.05f);
        Assert.Equal(program.releaseY, part.LocalPosition.Y, 3);
        world.Lift();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_program_button_switched_off_before_its_first_frame_never_reacts()
    {
        var (program, part) = AddProgramButton(Vector2.Zero);
        var clicks = 0;
        program.Click += () => clicks++;
        // Off during the first frame and on again after it: the button then ignores taps for good,
        // and the part keeps its starting height of 0.
        program.SetActive(false);
        world.Host.Step();
        program.SetActive(true);

        world.Tap(Vector2.Zero);
        world.Host.RunFor(ProgramButton.MoveDuration);

        Assert.Equal(0, clicks);
        Assert.Equal(0f, part.LocalPosition.Y);
    }

    [Fact]
    public void A_deep_copy_copies_the_records_it_holds_and_shares_everything_else()
    {
        var shared = new List<int> { 1 };
        var original = new Outer { Inner = new Inner { Value = 3 }, Numbers = shared };

        var copy = (Outer)original.DeepClone();
        // Changing the copy's inner record must leave the source at 3, which shows that nested
        // THData objects are cloned, while the list is passed on by reference.
        copy.Inner!.Value = 4;

        Assert.Equal(3, original.Inner.Value);
        Assert.NotSame(original.Inner, copy.Inner);
        Assert.Same(shared, copy.Numbers);
    }

    [Fact]
    public void Enumeration_values_come_in_the_order_of_their_unsigned_values()
        => Assert.Equal([Signed.Zero, Signed.One, Signed.Negative], Utility.EnumUtils.GetValues<Signed>());

    /// <summary>
    /// Joins the indices of the full steps. With ten steps each index is a single digit, so "012"
    /// can only mean steps 0, 1 and 2.
    /// </summary>
    private static string FullSteps(StepProgressBar bar)
        => string.Concat(bar.steps.Select((step, index) => step.ClipRect.Width >= 1f ? index.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty));

    /// <summary>Runs the change to its end and lists, in order, the steps whose rectangle finished changing.</summary>
    private List<int> Record(StepProgressBar bar, Action change)
    {
        // Taken before the change starts, so steps that are already at their final width are not
        // listed.
        var before = bar.steps.Select(step => step.ClipRect.Width).ToArray();
        var changed = new List<int>();
        change();
        // A fixed count of frames, so a bar that never finishes fails the comparison instead of
        // hanging the test.
        for (var frame = 0; frame < 200; frame++)
        {
            world.Host.Step();
            for (var i = 0; i < bar.steps.Count; i++)
            {
                var width = bar.steps[i].ClipRect.Width;
                // Widths between 0 and 1 are steps still moving and are passed over. Storing the
                // new width in before lists a step once per change; steps that finish in the same
                // frame come in index order.
                if (width is 0f or 1f && width != before[i])
                {
                    changed.Add(i);
                    before[i] = width;
                }
            }
        }

        return changed;
    }

    private StepProgressBar AddBar(int steps)
    {
        var owner = new GameObject("bar");
        var bar = owner.AddComponent<StepProgressBar>();
        for (var i = 0; i < steps; i++)
        {
            var step = new GameObject("step");
            step.Transform.SetParent(owner.Transform, false);
            var sprite = step.AddComponent<ClippedSprite>();
            // A width of 0 makes the step start empty; filling it widens the rectangle to 1.
            sprite.ClipRect = new Engine.Rect(0f, 0f, 0f, 1f);
            bar.steps.Add(sprite);
        }

        return bar;
    }

    private (ProgramButton Program, Transform Part) AddProgramButton(Vector2 position)
    {
        var button = world.Add<Button>("button", position, Vector2.One);
        var part = new GameObject("part");
        part.Transform.SetParent(button.Transform, false);
        var program = button.GameObject.AddComponent<ProgramButton>();
        // Both references are set before any frame runs, so the button has them when it starts.
        program.button = button;
        program.movedPart = part.Transform;
        return (program, part.Transform);
    }

    private class Inner : THData
    {
        public int Value;
    }

    private sealed class Outer : THData
    {
        public Inner? Inner;
        public List<int>? Numbers;
    }
}
