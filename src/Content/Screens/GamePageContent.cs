using Content.Board;
using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The game page's template: the board in its field box, the palette under it, and a top bar with
/// the back button and the steps counter on a card. The page has no backdrop of its own, so the
/// board drawn by the game camera shows through it.
/// </summary>
public static class GamePageContent
{
    public const string Path = "UI/Page/" + nameof(GamePage);

    public static readonly Vector2 StepsCardSize = new(4.4f, 0.9f);
    public static readonly Vector2 StepsCentre = new(0.55f, 5.75f);

    /// <summary>The task card hangs under the steps card, lower than it so that it clears the board's top row.</summary>
    public static readonly Vector2 TaskCardSize = new(4.4f, 0.7f);
    public static readonly Vector2 TaskCentre = StepsCentre - new Vector2(0f, (StepsCardSize.Y + TaskCardSize.Y + InterfaceStyle.Space) / 2f);

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(GamePage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(GamePage)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        var page = root.AddComponent<GamePage>();
        BoardRig.Build(root.Transform, BoardShowcase.FieldBox);
        page._gameButtonManager = BoardShowcase.MakePalette(root.Transform);

        var topLeft = ScreenKit.Child("top left", root.Transform, Vector3.Zero).Transform;
        var back = ScreenKit.Button(topLeft, "back", new Vector3(MainPageContent.ExitPosition, 0f), new Vector2(InterfaceStyle.CornerButtonSize), InterfaceStyle.Versus, null, "icon_play");
        back.Transform.Find("icon_play")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        page._backButton = back;

        var topCenter = ScreenKit.Child("top center", root.Transform, new Vector3(StepsCentre, 0f)).Transform;
        ScreenKit.Panel(topCenter, "card", new Vector3(0f, 0f, 0.02f), StepsCardSize, InterfaceStyle.Panel);
        page._stepsText = ScreenKit.Text(topCenter, "steps", string.Empty, new Vector3(0f, 0f, -0.01f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, StepsCardSize - new Vector2(2f * InterfaceStyle.Space, 0f));
        page._taskLabel = BuildTaskLabel(root.Transform);
    }

    private static UI.TaskLabel BuildTaskLabel(Transform root)
    {
        var holder = ScreenKit.Child("task holder", root, new Vector3(TaskCentre, 0f)).Transform;
        var task = ScreenKit.Child("task", holder, Vector3.Zero);
        ScreenKit.Panel(task.Transform, "card", new Vector3(0f, 0f, 0.02f), TaskCardSize, InterfaceStyle.Panel);
        var label = task.AddComponent<UI.TaskLabel>();
        label._label = ScreenKit.Text(task.Transform, "text", string.Empty, new Vector3(0f, 0f, -0.01f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, TaskCardSize - new Vector2(2f * InterfaceStyle.Space, 0f), outlined: true);
        task.SetActive(false);
        return label;
    }
}
