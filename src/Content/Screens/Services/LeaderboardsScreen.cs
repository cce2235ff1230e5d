/*
 * Draws the ranked leaderboards in one window with two states, held in Board: null means the list,
 * an id means that leaderboard's table. Service requests and taps on the rows, Back and the period
 * button change Board, fromList or todayOnly first and only then draw through Refresh, which picks
 * ShowList or ShowBoard. Show refreshes a window that is already up or opens it, and opening
 * refreshes too, so the state has to be set beforehand. OnCreate must run before any drawing, as
 * it fetches the services both drawing methods read.
 */
using System.Globalization;
using Orvane.UI;
using Platform.GameServices;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>
/// The leaderboards of the local game services, ranked from their file: the list of all
/// leaderboards with the player's best and rank on each, and one leaderboard's table of the best
/// scores with the player's own line, shown too when it falls below the table, of today or of all
/// time (the daily leaderboard opens on today). A leaderboard opened from the list has a way back.
/// </summary>
public sealed class LeaderboardsScreen : ServiceScreen
{
    public const string ListHeading = "Leaderboards";
    public const string AllTime = "All time";
    public const string Today = "Today";
    public const string NoScore = "No score yet";
    public const string NoScores = "No scores yet";
    public const string MultiplayerLoosesLeaderboard = "MultiplayerLooses";

    /// <summary>The game's leaderboards in the order the list shows them, with the names it shows.</summary>
    public static readonly IReadOnlyList<(string Id, string Name)> Leaderboards =
    [
        (Achievements.TopLevelLeaderboard, "Levels passed"),
        (DailyController.LeaderboardId, "Daily challenge"),
        (Achievements.MultiplayerWinsLeaderboard, "Online wins"),
        (MultiplayerLoosesLeaderboard, "Online losses"),
    ];

    /// <summary>
    /// Null until OnCreate runs, which is why OnDestroy checks it before unsubscribing.
    /// </summary>
    private LocalGameServices? services;
    /// <summary>
    /// True when the table was opened by a tap in the list; it decides whether Back shows, since a
    /// table requested directly has no list behind it.
    /// </summary>
    private bool fromList;
    private bool todayOnly;

    public Label? HeadingLabel { get; set; }

    public Label? Summary { get; set; }

    public Label? Empty { get; set; }

    public Button? BackButton { get; set; }

    /// <summary>Switches the table between today and all time; its caption names the other one.</summary>
    public Button? PeriodButton { get; set; }

    public Label? PeriodCaption { get; set; }

    public IReadOnlyList<LeaderboardRow> BoardRows { get; set; } = [];

    public IReadOnlyList<ScoreRow> ScoreRows { get; set; } = [];

    /// <summary>The leaderboard shown, or null while the list of all is shown.</summary>
    public string? Board { get; private set; }

    public bool TodayOnly => todayOnly;

    /// <summary>
    /// For an unknown id FirstOrDefault returns a default tuple whose Name is null, so the id
    /// itself becomes the heading.
    /// </summary>
    public static string NameOf(string leaderboard)
        => Leaderboards.FirstOrDefault(known => known.Id == leaderboard).Name ?? leaderboard;

    public static string BestText(LeaderboardScore own)
        => own.Rank == LocalGameServices.Unranked ? NoScore : string.Format(CultureInfo.InvariantCulture, "Your best: {0}, rank {1}", own.Score, own.Rank);

    public override void OnCreate()
    {
        services = LocalGameServices.Current;
        services.ScreenRequested += OnScreenRequested;
        CloseButton!.Click += GameSound.NegativeClick;
        BackButton!.Click += OnBack;
        PeriodButton!.Click += OnPeriod;
        for (var index = 0; index < BoardRows.Count; index++)
        {
            // Each lambda needs its own copy: the loop variable is shared, so without it every tap
            // would pass BoardRows.Count.
            var row = index;
            BoardRows[row].Open.Click += () => OnOpenBoard(row);
        }
    }

    public override void Refresh()
    {
        if (Board is null)
        {
            ShowList();
        }
        else
        {
            ShowBoard(Board);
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
        if (screen == LocalGameServices.LeaderboardsScreen)
        {
            Board = null;
        }
        else if (screen.StartsWith(LocalGameServices.LeaderboardScreenPrefix, StringComparison.Ordinal))
        {
            // Whatever follows the prefix is taken as the leaderboard's id, without a check
            // against Leaderboards.
            OpenBoard(screen[LocalGameServices.LeaderboardScreenPrefix.Length..], fromTheList: false);
        }
        else
        {
            // Any other request must return here, or Show would bring up this screen for it.
            return;
        }

        Show();
    }

    private void OnOpenBoard(int row)
    {
        GameSound.PositiveClick();
        OpenBoard(Leaderboards[row].Id, fromTheList: true);
        Refresh();
    }

    private void OpenBoard(string board, bool fromTheList)
    {
        Board = board;
        fromList = fromTheList;
        // The period is set anew at each opening, so a choice made with the period button does not
        // carry over to the next leaderboard.
        todayOnly = board == DailyController.LeaderboardId;
    }

    private void OnPeriod()
    {
        GameSound.SelectClick();
        todayOnly = !todayOnly;
        Refresh();
    }

    private void OnBack()
    {
        GameSound.NegativeClick();
        Board = null;
        Refresh();
    }

    private void ShowList()
    {
        HeadingLabel!.SetValue(ListHeading, true);
        Summary!.SetValue(services!.PlayerName, true);
        for (var row = 0; row < BoardRows.Count; row++)
        {
            // Rows and Leaderboards are matched by index, here and in OnOpenBoard, so there must
            // not be more rows than leaderboards.
            var (id, name) = Leaderboards[row];
            BoardRows[row].Open.GameObject.SetActive(true);
            BoardRows[row].Name.SetValue(name, true);
            // The list gives the all-time best even for the daily leaderboard, whose table opens
            // on today, so the two can differ.
            BoardRows[row].Best.SetValue(BestText(services.PlayerScore(id, todayOnly: false)), true);
        }

        foreach (var line in ScoreRows)
        {
            line.Hide();
        }

        Empty!.GameObject.SetActive(false);
        BackButton!.GameObject.SetActive(false);
        PeriodButton!.GameObject.SetActive(false);
    }

    private void ShowBoard(string board)
    {
        HeadingLabel!.SetValue(NameOf(board), true);
        Summary!.SetValue(todayOnly ? Today : AllTime, true);
        PeriodCaption!.SetValue(todayOnly ? AllTime : Today, true);
        foreach (var row in BoardRows)
        {
            row.Open.GameObject.SetActive(false);
        }

        var scores = services!.Scores(board, todayOnly);
        var own = services.PlayerScore(board, todayOnly);
        var lines = scores.Take(ScoreRows.Count).ToList();
        // With ten rows and a player ranked 37, the tenth line gives way to the player's own;
        // ranked 10 or better, the table stays as it is.
        if (own.Rank > ScoreRows.Count)
        {
            lines[^1] = own;
        }

        for (var line = 0; line < ScoreRows.Count; line++)
        {
            if (line < lines.Count)
            {
                // The own line is found by comparing ranks, which covers both a place within the
                // table and the replaced last line.
                ScoreRows[line].Show(lines[line], lines[line].Rank == own.Rank);
            }
            else
            {
                // The rows are reused for each leaderboard and period, so those left from a longer
                // table have to be hidden.
                ScoreRows[line].Hide();
            }
        }

        Empty!.GameObject.SetActive(lines.Count == 0);
        BackButton!.GameObject.SetActive(fromList);
        PeriodButton!.GameObject.SetActive(true);
    }
}
