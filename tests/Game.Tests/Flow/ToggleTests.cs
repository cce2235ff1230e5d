/*
 * Covers three kinds of switch. ToggleButton dots share a static member list per group, where a
 * dot's index is its place in the list. ToggleButtonClick keeps its state in DataBase under its
 * key, and SwithComponent shows or hides a set of objects. AddDot and AddSwitch build the
 * components, and the tests read the resulting state or the events collected in a heard list.
 */
using Engine;
using Engine.Hosting;
using Engine.Sprites;

namespace Game.Tests.Flow;

/// <summary>Page dots in radio groups, stored on/off switches and two-state switches.</summary>
public sealed class ToggleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void ADotMovedToAnotherGroupLeavesItsSlotToTheLastDot()
    {
        var dots = Enumerable.Range(0, 3).Select(k => AddDot(ToggleButtonGroup.SelectLevel)).ToArray();

        // The last dot fills the gap instead of the others moving down: [0, 1, 2] becomes [2, 1],
        // so index 0 now selects dots[2].
        dots[0].Group = ToggleButtonGroup.Multiplayer;
        ToggleButton.Select(ToggleButtonGroup.SelectLevel, 0);

        Assert.Equal([dots[2], dots[1]], ToggleButton.Members(ToggleButtonGroup.SelectLevel));
        Assert.Equal((0, 1), (dots[2].index, dots[1].index));
        Assert.Equal(Colors.GetGameColor(ColorType.Green), (Color32)dots[2].sprite!.Color);
        Assert.Equal(Colors.GetGameColor(ColorType.Gray), (Color32)dots[1].sprite!.Color);
    }

    /// <summary>
    /// Index 3 is one past the last of three dots: nothing lights up, and every dot still reports
    /// off.
    /// </summary>
    [Theory]
    [InlineData(1, "off on off")]
    [InlineData(3, "off off off")]
    public void SelectingAnIndexLightsThatDotAndDimsTheRestInListOrder(int index, string states)
    {
        var heard = new List<string>();
        foreach (var k in Enumerable.Range(0, 3))
        {
            // The handler is attached after AddDot has set the group, so heard holds only what
            // Select causes.
            AddDot(ToggleButtonGroup.Multiplayer).StateChanged = on => heard.Add(on ? "on" : "off");
        }

        ToggleButton.Select(ToggleButtonGroup.Multiplayer, index);

        Assert.Equal(states, string.Join(" ", heard));
    }

    [Fact]
    public void ASwitchWithNothingStoredStartsOffAndATapTurnsItOn()
    {
        var heard = new List<bool>();
        var toggle = AddSwitch("Music", heard);

        Assert.Equal("False", DataBase.Get("Music"));
        toggle.Click();

        Assert.Equal("True", DataBase.Get("Music"));
        // The false comes from the start, which also stores "False"; the true comes from the tap.
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void AStoredOnSwitchStartsWithoutAWriteOrAnEvent()
    {
        DataBase.Set("Music", "True");
        var heard = new List<bool>();

        var toggle = AddSwitch("Music", heard);

        Assert.True(toggle.State);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Only a readable on or off value counts, so "1" is not taken as on; the start replaces it
    /// with "False".
    /// </summary>
    [Theory]
    [InlineData("maybe")]
    [InlineData("")]
    [InlineData("1")]
    public void AStoredSwitchThatIsNeitherOnNorOffReadsAsOffAndIsLogged(string stored)
    {
        DataBase.Set("Music", stored);
        var heard = new List<bool>();

        var toggle = AddSwitch("Music", heard);

        Assert.False(toggle.State);
        Assert.Equal("False", DataBase.Get("Music"));
        // The log line must name the key, so that the bad entry can be found.
        Assert.Contains(host.LogMessages, line => line.Contains("\"Music\"", StringComparison.Ordinal) && line.Contains("reads as off", StringComparison.Ordinal));
    }

    [Fact]
    public void ATwoStateSwitchInvertsEachObjectsBuiltVisibility()
    {
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var shown = new GameObject("Shown");
        var holder = new GameObject("Switch");
        // The holder stays inactive until its list is filled, so the component wakes with both
        // objects already known.
        holder.SetActive(false);
        var component = holder.AddComponent<SwithComponent>();
        component.showHideObjects.AddRange([hidden, shown]);
        holder.SetActive(true);

        // False inverts what was built: the hidden object shows and the shown one hides. The call
        // without an argument flips the state, which brings the built visibility back.
        component.Switch(false);
        Assert.Equal((true, false), (hidden.ActiveSelf, shown.ActiveSelf));
        component.Switch();
        Assert.Equal((false, true), (hidden.ActiveSelf, shown.ActiveSelf));
    }

    public void Dispose() => host.Dispose();

    private static ToggleButton AddDot(ToggleButtonGroup group)
    {
        var dot = new GameObject("Dot").AddComponent<ToggleButton>();
        dot.sprite = dot.GameObject.AddComponent<SimpleSprite>();
        dot.Group = group;
        return dot;
    }

    private static ToggleButtonClick AddSwitch(string key, List<bool> heard)
    {
        var holder = new GameObject("Switch");
        // Adding the component to an active object could start it before key and listener are set;
        // it would then read the wrong entry, and the first event would go unheard.
        holder.SetActive(false);
        var toggle = holder.AddComponent<ToggleButtonClick>();
        toggle.key = key;
        toggle.Switched += heard.Add;
        holder.SetActive(true);
        return toggle;
    }
}
