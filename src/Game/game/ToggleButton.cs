using Engine.Sprites;
using Orvane.UI;

/// <summary>
/// A button of a named radio group, a page dot: selecting an index of the group lights the button
/// at that position and dims the others.
/// </summary>
public class ToggleButton : Button
{
    public BaseSprite? sprite;

    public int index = int.MinValue;

    private ToggleButtonGroup _group = ToggleButtonGroup.None;

    /// <summary>Raised on every switch, before the recolouring.</summary>
    public Action<bool>? StateChanged { get; set; }

    /// <summary>Moving a button to another group takes it out of its old list first; the button that fills its slot takes its index.</summary>
    public ToggleButtonGroup Group
    {
        get => _group;
        set
        {
            if (index >= 0)
            {
                var old = Lists[_group];
                old.RemoveAt(index);
                if (index < old.Count)
                {
                    old[index].index = index;
                }
            }

            _group = value;
            Append();
        }
    }

    private static Dictionary<ToggleButtonGroup, DisorderedList<ToggleButton>> Lists => Runtime.Current.Service<GroupLists>().ByGroup;

    /// <summary>The buttons of a group in list order.</summary>
    public static IReadOnlyList<ToggleButton> Members(ToggleButtonGroup group) => Lists[group];

    /// <summary>Lights the button at <paramref name="index"/> and dims every other; an index outside the list dims them all.</summary>
    public static void Select(ToggleButtonGroup group, int index)
    {
        var list = Lists[group];
        for (var position = 0; position < list.Count; position++)
        {
            list[position].Switch(position == index);
        }
    }

    public void Select() => Select(Group, index);

    protected override void Awake()
    {
        base.Awake();
        Click += Select;
        Append();
    }

    private void Append()
    {
        var list = Lists[_group];
        index = list.Count;
        list.Add(this);
    }

    private void Switch(bool on)
    {
        StateChanged?.Invoke(on);
        if (sprite is not null)
        {
            sprite.Color = Colors.GetGameColor(on ? ColorType.Green : ColorType.Gray);
        }
    }

    // The lists belong to the running game and keep a button listed after its page closes.
    private sealed class GroupLists
    {
        public Dictionary<ToggleButtonGroup, DisorderedList<ToggleButton>> ByGroup { get; }
            = Enum.GetValues<ToggleButtonGroup>().ToDictionary(group => group, _ => new DisorderedList<ToggleButton>());
    }
}
