/*
 * Turns game moments into named analytics events, each handed to AnalyticsController.CustomEvent
 * with a parameter map built for that call. Screen changes go through the string overload of
 * SendScreen, and category events through the four-argument Send. Online match results take both
 * paths by way of SendResult, while level events go to the controller directly and add the text
 * that ToTextConverter gives for the level number. Nothing is kept between calls, so no order
 * among them is needed here.
 */
using System.Globalization;
using Services.Analytics;

/// <summary>The game's own analytics events: screen changes, category events and level results, each with a new parameter map.</summary>
public static class MyAnalitics
{
    /// <summary>
    /// The member's name, not its number, is what gets sent, so renaming a member changes the
    /// reported screen text.
    /// </summary>
    public enum Screen
    {
        PvP_Network_Searching = 0,
        PvP_Network_MainScreen = 1,
        Failure = 2,
        UniversalPost = 3,
        GameComplitedMenu = 4,
        Settings = 5,
        NeedTasksForBonusLevel = 6,
        MainMenu = 7,
        Battle = 8,
        Levels = 9,
        Leaderboards = 10,
        ExitGameByIcon = 11,
        Achievments = 12,
        Shop = 13,
        DailyMenu = 14,
    }

    public static void SendScreen(Screen screen)
    {
        // A number cast to Screen without a matching member would turn into bare digits, so
        // (Screen)99 would be reported as "99"; it is refused before anything is sent.
        if (!Enum.IsDefined(screen))
        {
            throw new ArgumentOutOfRangeException(nameof(screen), screen, null);
        }

        SendScreen(screen.ToString());
    }

    public static void SendScreen(string screen)
        => AnalyticsController.CustomEvent("screen_change", new Dictionary<string, object> { ["screen"] = screen });

    public static void Send(string category, string action, string label, long value)
        => AnalyticsController.CustomEvent(category, new Dictionary<string, object> { ["action"] = action, ["label"] = label, ["value"] = value });

    /// <summary>
    /// Category, action and value are fixed, so results sent this way differ only in their label.
    /// </summary>
    public static void Send(string message) => Send("PvP", "GameResults", message, 1);

    /// <summary>
    /// The switch is evaluated before the prefix is joined: Adventure gives "SuccessAdventure" and
    /// PvE gives "Successbot_pvp". An unlisted mode throws before any event goes out.
    /// </summary>
    public static void VictoryPage(Pigmora2.GameMode mode) => SendScreen("Success" + mode switch
    {
        Pigmora2.GameMode.Adventure => "Adventure",
        Pigmora2.GameMode.Multiplayer => "network_pvp",
        Pigmora2.GameMode.PvP => "player_pvp",
        Pigmora2.GameMode.PvE => "bot_pvp",
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    });

    /// <summary>
    /// For a win, Disconnect is labelled as the enemy's disconnection; FailureMultiplayer gives the
    /// same reason a label without "Enemy". An unlisted reason throws before either event is sent.
    /// </summary>
    public static void VictoryMultiplayer(Reason reason) => SendResult(reason switch
    {
        Reason.TimeLeft => "OnlinePvP_Victory_TimeOut",
        Reason.Disconnect => "OnlinePvP_Victory_Enemy_Diconnected",
        Reason.GameOver => "OnlinePvP_Victory",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    });

    public static void FailureMultiplayer(Reason reason) => SendResult(reason switch
    {
        Reason.TimeLeft => "OnlinePvP_Lose_TimeOut",
        Reason.Disconnect => "OnlinePvP_Diconnected",
        Reason.GameOver => "OnlinePvP_Lose",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    });

    public static void VictoryFakeMultiplayer() => Send("OnlinePvP_Victory_FAKEGAME");

    public static void LooseFakeMultiplayer() => Send("OnlinePvP_Loose_FAKEGAME");

    /// <summary>
    /// The number and its text travel together: level -5 is sent with type "_AISquare", level 12
    /// with type "12".
    /// </summary>
    public static void StepsSendVictory(int level, float steps)
        => AnalyticsController.CustomEvent("level_complete", new Dictionary<string, object> { ["level"] = level, ["steps"] = steps, ["type"] = ToTextConverter(level) });

    public static void StepsSendLose(int level, int restarts)
        => AnalyticsController.CustomEvent("level_fail", new Dictionary<string, object> { ["level"] = level, ["attempts"] = restarts, ["type"] = ToTextConverter(level) });

    public static void SendGameComplited()
        => AnalyticsController.CustomEvent("game_complete", new Dictionary<string, object> { ["levels"] = global::GameController.LevelsCount });

    /// <summary>The "type" text of a level number: the kind and shape of a special board, else the number itself.</summary>
    public static string ToTextConverter(int level) => level switch
    {
        -1 => "_FreeSquare",
        -2 => "_FreeCircle",
        -3 => "_FreeHexagon",
        -4 => "_FreeDiamond",
        -5 => "_AISquare",
        -6 => "_AICircle",
        -7 => "_AIHexagon",
        -8 => "_AIDiamond",
        -9 => "_PvPSquare",
        -10 => "_PvPCircle",
        -11 => "_PvPHexagon",
        -12 => "_PvPDiamond",
        -20 => "_FirstTutorial",
        -22 => "_Daily",
        -23 => "_OnlineSquare",
        -24 => "_OnlineCircle",
        -25 => "_OnlineHexagon",
        -26 => "_OnlineDiamond",
        _ => level.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// One label yields two events, first the "PvP" category event and then the "screen_change"
    /// event, so a changed label alters both.
    /// </summary>
    private static void SendResult(string label)
    {
        Send(label);
        SendScreen(label);
    }
}
