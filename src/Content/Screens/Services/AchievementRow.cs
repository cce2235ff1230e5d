using System.Globalization;
using Content.Style;
using Engine.Sprites;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>One achievement in the list: a badge that lights when it is unlocked, its name, and the day it was unlocked.</summary>
public sealed record AchievementRow(SimpleSprite Disc, Label Name, Label State)
{
    public const string LockedText = "Locked";
    public const string DateFormat = "yyyy-MM-dd";

    public static string StateText(DateTime? unlockedUtc)
        => unlockedUtc is { } day ? day.ToLocalTime().ToString(DateFormat, CultureInfo.InvariantCulture) : LockedText;

    public void Show(string name, DateTime? unlockedUtc)
    {
        Name.SetValue(name, true);
        Name.Color = unlockedUtc is null ? InterfaceStyle.TextMuted : InterfaceStyle.TextDark;
        State.SetValue(StateText(unlockedUtc), true);
        Disc.Color = unlockedUtc is null ? InterfaceStyle.PanelShade : InterfaceStyle.Gold;
    }
}
