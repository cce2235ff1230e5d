using System.Globalization;
using Platform.GameServices;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>
/// The achievements screen of the local game services: every achievement of the game, lit with the
/// day it was unlocked or shown locked, and how many are unlocked. It opens signed in or not, as the
/// achievements button asks; while signed out it says that nothing unlocks.
/// </summary>
public sealed class AchievementsScreen : ServiceScreen
{
    public const string Heading = "Achievements";
    public const string SignedOut = "Sign in to unlock achievements";

    private LocalGameServices? services;

    public Label? HeadingLabel { get; set; }

    public Label? Summary { get; set; }

    public IReadOnlyList<AchievementRow> Rows { get; set; } = [];

    public static string SummaryText(int unlocked, int all)
        => string.Format(CultureInfo.InvariantCulture, "{0} of {1} unlocked", unlocked, all);

    public override void OnCreate()
    {
        services = LocalGameServices.Current;
        services.ScreenRequested += OnScreenRequested;
        CloseButton!.Click += GameSound.NegativeClick;
    }

    public override void Refresh()
    {
        var unlocked = services!.UnlockedAchievements;
        var all = Enum.GetValues<AchievementType>();
        HeadingLabel!.SetValue(Heading, true);
        var count = all.Count(achievement => unlocked.ContainsKey(Achievements.Ids[achievement]));
        Summary!.SetValue(services.IsSignedIn ? SummaryText(count, all.Length) : SignedOut, true);
        for (var row = 0; row < Rows.Count && row < all.Length; row++)
        {
            var id = Achievements.Ids[all[row]];
            Rows[row].Show(id, unlocked.TryGetValue(id, out var day) ? day : null);
        }
    }

    protected override void OnDestroy()
    {
        if (services is not null)
        {
            services.ScreenRequested -= OnScreenRequested;
        }

        base.OnDestroy();
    }

    private void OnScreenRequested(string screen)
    {
        if (screen == LocalGameServices.AchievementsScreen)
        {
            Show();
        }
    }
}
