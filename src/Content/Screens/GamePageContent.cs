using Content.Board;
using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The game page's template: the board in its field box, the palette under it, and three corner
/// panels that slide in with the page: the back button on the left, the steps counter on a card in
/// the middle with the task or turn label under it, the reload button on the right. The button that
/// leads on after a bonus or daily fill waits out of sight. The page has no backdrop of its own, so
/// the board drawn by the game camera shows through it.
/// </summary>
public static class GamePageContent
{
    public const string Path = "UI/Page/" + nameof(GamePage);

    public static readonly Vector2 StepsCardSize = new(4.2f, 0.9f);
    public static readonly Vector2 StepsCentre = new(0f, 5.75f);
    public static readonly Vector2 ReloadPosition = new(-MainPageContent.ExitPosition.X, MainPageContent.ExitPosition.Y);

    /// <summary>The task card hangs under the steps card, lower than it so that it clears the board's top row.</summary>
    public static readonly Vector2 TaskCardSize = new(4.4f, 0.7f);
    public static readonly Vector2 TaskCentre = StepsCentre - new Vector2(0f, (StepsCardSize.Y + TaskCardSize.Y + InterfaceStyle.Space) / 2f);

    /// <summary>The button after the fill stands under the picture, where the palette was.</summary>
    public static readonly Vector2 FinalButtonPosition = new(0f, BoardShowcase.PalettePosition.Y);

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(GamePage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(GamePage)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        var page = root.AddComponent<GamePage>();
        BoardRig.Build(root.Transform, BoardShowcase.FieldBox);
        page._gameButtonManager = BoardShowcase.MakePalette(root.Transform);

        page._topLeft = ScreenKit.Child("top left", root.Transform, Vector3.Zero).Transform;
        var back = ScreenKit.Button(page._topLeft, "back", new Vector3(MainPageContent.ExitPosition, 0f), new Vector2(InterfaceStyle.CornerButtonSize), InterfaceStyle.Versus, null, "icon_play");
        back.Transform.Find("icon_play")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        page._backButton = back;

        page._topCenter = ScreenKit.Child("top center", root.Transform, Vector3.Zero).Transform;
        var steps = ScreenKit.Child("steps holder", page._topCenter, new Vector3(StepsCentre, 0f)).Transform;
        ScreenKit.Panel(steps, "card", new Vector3(0f, 0f, 0.02f), StepsCardSize, InterfaceStyle.Panel);
        page._stepsText = ScreenKit.Text(steps, "steps", string.Empty, new Vector3(0f, 0f, -0.01f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, StepsCardSize - new Vector2(2f * InterfaceStyle.Space, 0f));

        page._topRight = ScreenKit.Child("top right", root.Transform, Vector3.Zero).Transform;
        page._reloadButton = ReloadButton(page._topRight);

        page._taskLabel = BuildTaskLabel(root.Transform);
        page._turnLabel = BuildTurnLabel(root.Transform);
        page._dailyFinalButton = ScreenKit.Button(root.Transform, "final", new Vector3(FinalButtonPosition, -0.1f), ResultPageKit.MainButtonSize, InterfaceStyle.Accent, "continue", "icon_play");
    }

    /// <summary>The reload button: a ring with an arrow head, in the restart buttons' colour.</summary>
    private static Button ReloadButton(Transform parent)
    {
        var reload = ScreenKit.Button(parent, "reload", new Vector3(ReloadPosition, 0f), new Vector2(InterfaceStyle.CornerButtonSize), InterfaceStyle.Daily, null, "ring");
        var head = ScreenKit.Icon(reload.Transform, "icon_play", new Vector3(0.16f, 0.2f, -0.03f), 0.26f, InterfaceStyle.TextLight);
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        return reload;
    }

    private static UI.TaskLabel BuildTaskLabel(Transform root)
    {
        var (owner, label) = LabelCard(root, "task", TaskCardSize);
        var task = owner.AddComponent<UI.TaskLabel>();
        task._label = label;
        owner.SetActive(false);
        return task;
    }

    private static UI.TurnLabel BuildTurnLabel(Transform root)
    {
        var (owner, label) = LabelCard(root, "turn", TaskCardSize);
        var turn = owner.AddComponent<UI.TurnLabel>();
        turn._label = label;
        owner.SetActive(false);
        return turn;
    }

    /// <summary>A card under the steps card whose label slides in from the left.</summary>
    private static (GameObject Owner, Text Label) LabelCard(Transform root, string name, Vector2 size)
    {
        var holder = ScreenKit.Child(name + " holder", root, new Vector3(TaskCentre, 0f)).Transform;
        var owner = ScreenKit.Child(name, holder, Vector3.Zero);
        ScreenKit.Panel(owner.Transform, "card", new Vector3(0f, 0f, 0.02f), size, InterfaceStyle.Panel);
        var label = ScreenKit.Text(owner.Transform, "text", string.Empty, new Vector3(0f, 0f, -0.01f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, size - new Vector2(2f * InterfaceStyle.Space, 0f), outlined: true);
        return (owner, label);
    }
}
