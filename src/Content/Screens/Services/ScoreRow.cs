using System.Globalization;
using Content.Style;
using Engine.Sprites;
using Platform.GameServices;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>One line of a leaderboard: rank, player and score; the player's own line stands out in gold.</summary>
public sealed record ScoreRow(GameObject Root, SlicedSprite Face, Label Rank, Label Player, Label Score)
{
    public void Show(LeaderboardScore score, bool own)
    {
        Root.SetActive(true);
        Rank.SetValue(score.Rank.ToString(CultureInfo.InvariantCulture), true);
        Player.SetValue(score.Player, true);
        Score.SetValue(score.Score.ToString(CultureInfo.InvariantCulture), true);
        Face.Color = own ? InterfaceStyle.Gold : InterfaceStyle.Background;
    }

    public void Hide() => Root.SetActive(false);
}
