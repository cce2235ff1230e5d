using System.Globalization;

/// <summary>The two sides' scores of a finished game of two, as the result pages show them.</summary>
public static class VersusScore
{
    public const string MultiplayerPage = "MultiplayerPage";

    public static string Text
    {
        get
        {
            var players = Pigmora2.GameController.Players;
            return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", players[0].scores, players[1].scores);
        }
    }

    /// <summary>The way back from a versus result: the multiplayer menu.</summary>
    public static void BackToMenu()
    {
        GamePages.Open(MultiplayerPage, null);
        GameSound.PositiveClick();
    }
}
