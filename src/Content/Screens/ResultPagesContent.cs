/*
 * Builds and registers the result pages listed in one table, Pages. Register files a template for
 * each entry under its path, and ListPages maps each page type to the same path, so both follow
 * the table and a new page needs only a new entry. When a template is built, its entry runs
 * BuildFinal or Versus, which assemble the page from ResultPageKit pieces and store the created
 * parts in the page's fields.
 */
using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The templates of the result pages beyond the campaign's: the final page after the last level,
/// and the pages after a game against the computer, two players on one device and an online duel.
/// Each is a card over the dimmed board with a banner; the versus cards show both scores large.
/// </summary>
public static class ResultPagesContent
{
    public const float FinalTextY = 1.2f;
    public const float FinalButtonY = -0.9f;
    public const float FinalBackY = -2.3f;

    public static readonly Vector2 VersusCardSize = new(6.3f, 5.4f);
    public const float ScoreY = 1.35f;
    public const float VersusMessageY = 0.15f;
    public const float VersusButtonY = -1.65f;

    /// <summary>
    /// Each build action first creates its page component on the root, then passes it to Versus
    /// with a heading key, a colour and a lambda that stores the two texts. Pages with a single
    /// line keep the score text as _message and discard the second one.
    /// </summary>
    private static readonly (Type Page, Action<GameObject> Build)[] Pages =
    [
        (typeof(FinalVictoryPage), BuildFinal),
        (typeof(VictoryPvePage), root => Versus(ResultPageKit.Page<VictoryPvePage>(root), "vs_computer", InterfaceStyle.Accent, restart: true, (page, score, message) => (page._score, page._message) = (score, message))),
        (typeof(VictoryPvpPage), root => Versus(ResultPageKit.Page<VictoryPvpPage>(root), "two_players", InterfaceStyle.Accent, restart: true, (page, score, message) => (page._score, page._message) = (score, message))),
        (typeof(VictoryMultiplayerPage), root => Versus(ResultPageKit.Page<VictoryMultiplayerPage>(root), "play_online", InterfaceStyle.Accent, restart: false, (page, score, _) => page._message = score)),
        (typeof(FailurePvePage), root => Versus(ResultPageKit.Page<FailurePvePage>(root), "youlose", InterfaceStyle.Warning, restart: true, (page, score, _) => page._message = score)),
        (typeof(FailureMultiplayerPage), root => Versus(ResultPageKit.Page<FailureMultiplayerPage>(root), "youlose", InterfaceStyle.Warning, restart: false, (page, score, _) => page._message = score)),
    ];

    public static void Register()
    {
        foreach (var (page, build) in Pages)
        {
            // Only the path is worked out now; the template is created when the registry calls the
            // factory. Page and build are fresh variables in each turn of the loop, so each
            // factory keeps its own pair.
            Resources.Registry.Register(Path(page), () => new Template(page.Name, build));
        }
    }

    public static void ListPages()
    {
        foreach (var (page, _) in Pages)
        {
            BasePage.TypePath[page] = Path(page);
        }
    }

    /// <summary>
    /// The single source of the path for both Register and ListPages, which keeps the registered
    /// key and the listed one equal. It uses the type's name, so renaming a page class changes its
    /// path.
    /// </summary>
    private static string Path(Type page) => "UI/Page/" + page.Name;

    private static void BuildFinal(GameObject root)
    {
        var page = ResultPageKit.Page<FinalVictoryPage>(root);
        ResultPageKit.Banner(root.Transform, "final_title", InterfaceStyle.Gold);
        var card = ResultPageKit.Card(root.Transform, ResultPageKit.CardSize);
        page._center = card;
        ScreenKit.Caption(card, "final_text", new Vector3(0f, FinalTextY, -0.02f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, ResultPageKit.MessageBox);
        page._compliteButton = ScreenKit.Button(card, "complete", new Vector3(0f, FinalButtonY, -0.03f), ResultPageKit.MainButtonSize, InterfaceStyle.Accent, "rate");
        var back = ResultPageKit.BackButton(card, FinalBackY);
        // BackButton places the button at the left end of a row; with no restart button beside it,
        // it is moved to the middle and keeps its y and z.
        back.Transform.LocalPosition = back.Transform.LocalPosition with { X = 0f };
        back.Click += page.BackPressed;
    }

    /// <summary>A versus card: the scores large, a message under them, back and (for local games) restart.</summary>
    private static void Versus<TPage>(TPage page, string heading, Color colour, bool restart, Action<TPage, Text, Text> assign)
        where TPage : PostGamePage
    {
        var root = page.Transform;
        ResultPageKit.Banner(root, heading, colour);
        var card = ResultPageKit.Card(root, VersusCardSize);
        page._center = card;
        var score = ScreenKit.Text(card, "score", string.Empty, new Vector3(0f, ScoreY, -0.02f), InterfaceStyle.TitleSize, InterfaceStyle.TextDark, ResultPageKit.LineBox + new Vector2(0f, 0.5f));
        var message = ScreenKit.Text(card, "message", string.Empty, new Vector3(0f, VersusMessageY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextMuted, ResultPageKit.LineBox);
        assign(page, score, message);
        // The pages with one line show it in the score's place.
        message.GameObject.SetActive(page is VictoryPvePage or VictoryPvpPage);

        var back = ResultPageKit.BackButton(card, VersusButtonY);
        back.Click += page.BackPressed;
        if (restart)
        {
            // Only VictoryPvpPage restarts a two-player game; the other pages that ask for
            // restart, VictoryPvePage and FailurePvePage, get PVE.
            ResultPageKit.RestartButton(card, VersusButtonY, page is VictoryPvpPage ? GamePage.GameMode.PVP : GamePage.GameMode.PVE);
        }
        else
        {
            back.Transform.LocalPosition = back.Transform.LocalPosition with { X = 0f };
        }
    }
}
