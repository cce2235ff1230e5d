using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The campaign victory page's template: a dimmed screen, a card with three stars that light one by
/// one, the steps made and the task line, and under them the next button with back and restart beside
/// it; a banner with the page's heading drops in from the top.
/// </summary>
public static class VictoryAdventureContent
{
    public const string Path = "UI/Page/" + nameof(VictoryAdventurePage);

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(VictoryAdventurePage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(VictoryAdventurePage)] = Path;

    private static void Build(GameObject root)
    {
        var page = ResultPageKit.Page<VictoryAdventurePage>(root);
        page._top = ResultPageKit.Banner(root.Transform, "victory_title", InterfaceStyle.Accent);
        var card = ResultPageKit.Card(root.Transform, ResultPageKit.CardSize);
        page._center = card;
        page._stars = [.. Enumerable.Range(0, 3).Select(i => Star(card, i))];
        page._steps = ScreenKit.Text(card, "steps", string.Empty, new Vector3(0f, ResultPageKit.StepsY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, ResultPageKit.LineBox);
        page._task = ScreenKit.Text(card, "task", string.Empty, new Vector3(0f, ResultPageKit.TaskY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextMuted, ResultPageKit.LineBox);
        page._nextButton = ScreenKit.Button(card, "next", new Vector3(0f, ResultPageKit.MainButtonY, -0.03f), ResultPageKit.MainButtonSize, InterfaceStyle.Accent, "next", "icon_play");
        page._nextButton.GameObject.AddComponent<NextButtonClick>();
        page._backButton = ResultPageKit.BackButton(card, ResultPageKit.SmallButtonY);
        ResultPageKit.RestartButton(card, ResultPageKit.SmallButtonY, GamePage.GameMode.Adventure);
    }

    /// <summary>A star: a dark socket with its lit disc over it, which the switch shows in its second state.</summary>
    private static SwithComponent Star(Transform card, int index)
    {
        var x = (index - 1) * ResultPageKit.StarStep;
        var y = ResultPageKit.StarsY + (index == 1 ? ResultPageKit.MiddleStarLift : 0f);
        var owner = ScreenKit.Child("star " + (index + 1), card, new Vector3(x, y, -0.02f));
        owner.SetActive(false);
        ScreenKit.Icon(owner.Transform, "round_inactive", Vector3.Zero, ResultPageKit.StarSize, InterfaceStyle.PanelShade);
        var lit = ScreenKit.Icon(owner.Transform, "round_inactive", new Vector3(0f, 0f, -0.001f), ResultPageKit.StarSize * 0.86f, InterfaceStyle.Gold).GameObject;
        lit.SetActive(false);
        var star = owner.AddComponent<SwithComponent>();
        star.showHideObjects.Add(lit);
        owner.SetActive(true);
        return star;
    }
}
