using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The daily victory page's template: a dimmed screen, a card with a gold medal, the steps this game
/// took and today's record, and the way back to the daily page with restart beside it; a banner drops
/// in from the top.
/// </summary>
public static class VictoryDailyContent
{
    public const string Path = "UI/Page/" + nameof(VictoryDailyPage);
    public const float MedalSize = 1.5f;
    public const float RecordY = -0.45f;

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(VictoryDailyPage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(VictoryDailyPage)] = Path;

    private static void Build(GameObject root)
    {
        var page = ResultPageKit.Page<VictoryDailyPage>(root);
        ResultPageKit.Banner(root.Transform, "victory_title", InterfaceStyle.Daily);
        var card = ResultPageKit.Card(root.Transform, ResultPageKit.CardSize);
        page._center = card;
        ScreenKit.Icon(card, "round_inactive", new Vector3(0f, ResultPageKit.StarsY, -0.02f), MedalSize, InterfaceStyle.Gold);
        ScreenKit.Icon(card, "ring", new Vector3(0f, ResultPageKit.StarsY, -0.025f), MedalSize * 0.72f, InterfaceStyle.TextLight with { A = 0.7f });
        page._steps = ScreenKit.Text(card, "steps", string.Empty, new Vector3(0f, ResultPageKit.StepsY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, ResultPageKit.LineBox);
        page._record = ScreenKit.Text(card, "record", string.Empty, new Vector3(0f, RecordY, -0.02f), InterfaceStyle.BodySize, InterfaceStyle.TextMuted, ResultPageKit.LineBox);
        page._backButton = ResultPageKit.BackButton(card, ResultPageKit.SmallButtonY);
        ResultPageKit.RestartButton(card, ResultPageKit.SmallButtonY, GamePage.GameMode.Daily);
    }
}
