using Orvane.UI;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>One leaderboard in the list of all: its name and the player's best and rank; a tap opens it.</summary>
public sealed record LeaderboardRow(Button Open, Label Name, Label Best);
