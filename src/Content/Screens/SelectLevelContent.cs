/*
 * Builds the level select page and the pooled pieces that fill it. Register and ListPage tie the
 * page type to its template through Path, while AddTo puts the templates for level buttons,
 * panels, locks and tabs in the object pool's settings. Build creates only the frame, with an
 * empty panel container and an empty tab container handed to the page. The grid geometry comes
 * from LevelPosition and LevelStep, which BuildPanel copies into each panel.
 */
using Content.Art;
using Content.Screens.Kit;
using Content.Style;
using Content.Widgets;
using Engine.Physics;
using Engine.Sprites;
using Orvane.UI;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>
/// The level select: the page with its heading, counters, pager and tabs, and the pooled panel,
/// level button, lock and tab it is made of. A panel is a card of five rows of five levels.
/// </summary>
public static class SelectLevelContent
{
    public const string Path = "UI/Page/" + nameof(SelectLevelPage);

    public const float HeadingY = 4.55f;
    public const float PagerY = 0.35f;
    public const float TabsY = -4.15f;
    /// <summary>
    /// Distance between level centres. With buttons 1.02 wide it leaves gaps of 0.16, and five of
    /// them span 4 * 1.18 + 1.02 = 5.74, inside the 6.5 by 6.7 card.
    /// </summary>
    public const float LevelStep = 1.18f;
    public const float LevelSize = 1.02f;

    public static readonly Vector2 PagerSize = new(7.4f, 7.2f);
    public static readonly Vector2 CardSize = new(6.5f, 6.7f);
    public static readonly Vector2 CountersCentre = new(2.0f, 5.62f);
    public static readonly Vector2 BuySize = new(3.2f, 1.0f);
    public static readonly Vector2 CoinsCentre = new(-0.85f, 5.62f);
    public const float BuyY = -2.35f;

    /// <summary>
    /// Seven panels of 25 levels, 175 in all. The 7 matches the panel, lock and tab counts in
    /// AddTo, and the totals in Counters follow from it too, so they have to change together.
    /// </summary>
    private const int PooledLevels = 25 * 7;
    private const float StarDot = 0.15f;

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(SelectLevelPage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(SelectLevelPage)] = Path;

    /// <summary>Centre of the level button at a row and column of a panel, from the panel's centre.</summary>
    public static Vector2 LevelPosition(int row, int column) => new((column - 2) * LevelStep, (2 - row) * LevelStep);

    /// <summary>
    /// Adds the four templates to the settings it is given and returns those same settings, so
    /// calls can be chained screen after screen.
    /// </summary>
    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.Button.Add(ButtonType.Level, PooledLevels, new Template(nameof(LevelButton), BuildLevelButton));
        settings.Button.Add(ButtonType.Panel, 7, new Template(nameof(Panel), BuildPanel));
        settings.Button.Add(ButtonType.Locker, 7, new Template(nameof(Locker), BuildLocker));
        settings.Button.Add(ButtonType.Toggle, 7, new Template(nameof(ToggleButton), BuildTab));
        return settings;
    }

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        ScreenKit.Background(root.Transform, MainPageContent.ScreenCover);
        var page = root.AddComponent<SelectLevelPage>();
        var center = ScreenKit.Child("center", root.Transform, Vector3.Zero).Transform;
        ScreenKit.Caption(center, "levels", new Vector3(0f, HeadingY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, new Vector2(5f, 0.9f), outlined: false);

        var pagerOwner = ScreenKit.Child("pager", center, new Vector3(0f, PagerY, 0f));
        // The pager is inactive while its view is added and Container is set, so that code run on
        // activation finds the container in place. Switching it on earlier would let the view
        // start without one.
        pagerOwner.SetActive(false);
        pagerOwner.AddComponent<BoxCollider2D>().Size = PagerSize;
        var pager = pagerOwner.AddComponent<SelectiveListView>();
        pager.Container = ScreenKit.Child("panels", pagerOwner.Transform, Vector3.Zero).Transform;
        pagerOwner.SetActive(true);
        page.ListView = pager;
        page.ToggleContainer = ScreenKit.Child("tabs", center, new Vector3(0f, TabsY, 0f)).Transform;

        var topLeft = ScreenKit.Child("top left", root.Transform, Vector3.Zero).Transform;
        var back = ScreenKit.Button(topLeft, "back", new Vector3(MainPageContent.ExitPosition, 0f), new Vector2(InterfaceStyle.CornerButtonSize), InterfaceStyle.Versus, null, "icon_play");
        // Turns the play icon half round to point back. It needs the icon's child to carry the
        // sprite's name, or Find returns null and this line fails.
        back.Transform.Find("icon_play")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        page.BackButton = back;
        CoinsCounter.Build(topLeft, new Vector3(CoinsCentre, 0f));
        // The page gets the two corners and the centre as separate transforms, so each group can
        // be moved or hidden on its own.
        page.TopLeft = topLeft;
        page.TopRight = Counters(root.Transform);
        page.Center = center;
    }

    private static Transform Counters(Transform root)
    {
        var topRight = ScreenKit.Child("top right", root, Vector3.Zero).Transform;
        var box = ScreenKit.Child("counters", topRight, new Vector3(CountersCentre, 0f)).Transform;
        ScreenKit.Panel(box, "card", new Vector3(0f, 0f, 0.02f), new Vector2(2.6f, 1.2f), InterfaceStyle.Panel);
        var score = box.GameObject.AddComponent<ScoreUI>();
        // Centred at x 0.25, this box runs from -0.6 to 1.1, which keeps the text clear of the
        // icons, whose right edge is near -0.73.
        var textBox = new Vector2(1.7f, 0.45f);
        ScreenKit.Icon(box, "round_inactive", new Vector3(-0.9f, 0.26f, -0.01f), 0.34f, InterfaceStyle.Gold);
        // The total is 175 levels with up to three stars each, 525; the task line below counts
        // against the 175 levels.
        score._starText = ScreenKit.Text(box, "stars", "0/525", new Vector3(0.25f, 0.26f, -0.01f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, textBox);
        ScreenKit.Icon(box, "icon_check", new Vector3(-0.9f, -0.26f, -0.01f), 0.34f, InterfaceStyle.Accent);
        score._taskText = ScreenKit.Text(box, "tasks", "0/175", new Vector3(0.25f, -0.26f, -0.01f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, textBox);
        return topRight;
    }

    private static void BuildPanel(GameObject root)
    {
        root.Layer = LayerManager.Page;
        // The list element takes the pager's size, not the card's: 7.4 against 6.5 leaves 0.45
        // free on either side of the card.
        root.AddComponent<ListElement>().Size = PagerSize;
        ScreenKit.Panel(root.Transform, "card", new Vector3(0f, 0f, 0.05f), CardSize, InterfaceStyle.Panel);
        var panel = root.AddComponent<Panel>();
        panel._buttonsContainer = ScreenKit.Child("levels", root.Transform, new Vector3(0f, 0f, -0.05f)).Transform;
        // The panel is given a start and a step instead of finished positions: it starts at
        // (-2.36, 2.36) and steps 1.18 across. The vertical step is negative because rows run
        // downwards while y grows upwards. These values have to give the same places as
        // LevelPosition.
        var first = LevelPosition(0, 0);
        panel._offsetX = first.X;
        panel._offsetY = first.Y;
        panel._paddingX = LevelStep;
        panel._paddingY = -LevelStep;
    }

    private static void BuildLevelButton(GameObject root)
    {
        root.Layer = LayerManager.Page;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(LevelSize);
        var button = root.AddComponent<LevelButton>();
        button._background = ScreenKit.Icon(root.Transform, "sq_inactive", Vector3.Zero, LevelSize, InterfaceStyle.Disabled);
        // Blank until the panel gives the button its level: laying out a number here and again then
        // would lay out every level's number twice.
        button._text = ScreenKit.ShadowedText(root.Transform, "number", string.Empty, new Vector3(0f, 0.08f, -0.02f), InterfaceStyle.BodySize, InterfaceStyle.TextLight, new Vector2(0.9f, 0.5f));
        // The badge sits on the upper right corner, reaching 0.36 + 0.17 = 0.53 against the
        // button's half width of 0.51. Its z of -0.03 puts it in front of the number.
        var task = ScreenKit.Child("task", root.Transform, new Vector3(0.36f, 0.36f, -0.03f));
        ScreenKit.Icon(task.Transform, "round_inactive", Vector3.Zero, 0.34f, InterfaceStyle.Panel);
        ScreenKit.Icon(task.Transform, "icon_check", new Vector3(0f, 0f, -0.001f), 0.24f, InterfaceStyle.AccentShade);
        button._task = task;
        // Index n - 1 holds the group showing n stars. All three share one position and start
        // hidden, so at most one should be active at a time.
        button._stars = [Stars(root.Transform, 1), Stars(root.Transform, 2), Stars(root.Transform, 3)];
        root.AddComponent<Button>();
        root.AddComponent<PressFeedback>();
    }

    // Each count of stars is one sprite: a row of that many dots.
    private static GameObject Stars(Transform parent, int count)
    {
        // Width is measured in dots, so multiplying by StarDot keeps each dot 0.15 wide whatever
        // the count. If DotStep were 1.2, two dots would take 0.15 * 2.2 = 0.33 and three 0.15 *
        // 3.4 = 0.51.
        var (sprite, width) = count switch
        {
            1 => ("round_inactive", 1f),
            2 => (ShapeAtlas.TwoDots, 1f + ShapeAtlas.DotStep),
            _ => (ShapeAtlas.ThreeDots, 1f + (2f * ShapeAtlas.DotStep)),
        };
        var group = ScreenKit.Icon(parent, sprite, new Vector3(0f, -0.3f, -0.02f), StarDot * width, InterfaceStyle.Gold).GameObject;
        group.Name = count + " stars";
        group.SetActive(false);
        return group;
    }

    private static void BuildLocker(GameObject root)
    {
        root.Layer = LayerManager.Page;
        // Covers the entire card, so touches on a locked panel meet the lock and not the level
        // buttons beneath it.
        root.AddComponent<BoxCollider2D>().Size = CardSize;
        ScreenKit.Panel(root.Transform, "veil", Vector3.Zero, CardSize, InterfaceStyle.PanelDark with { A = 0.9f });
        ScreenKit.Icon(root.Transform, "ring", new Vector3(0f, 1.55f, -0.01f), 1.1f, InterfaceStyle.Gold);
        // The body's top edge is at 0.95 + 0.525 = 1.475 and the ring reaches down to 1.0, so the
        // nearer body hides the ring's lower part and leaves the rest showing as a shackle.
        ScreenKit.Panel(root.Transform, "lock", new Vector3(0f, 0.95f, -0.02f), new Vector2(1.3f, 1.05f), InterfaceStyle.Gold);
        var locker = root.AddComponent<Locker>();
        locker._headText = ScreenKit.Text(root.Transform, "need", "0/60", new Vector3(0f, -0.35f, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextLight, new Vector2(5f, 0.8f), outlined: true);
        locker._descriptionText = ScreenKit.Text(root.Transform, "how", string.Empty, new Vector3(0f, -1.2f, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextLight, new Vector2(5.4f, 0.6f));
        // The component has to exist before this call, because the price is read from it. The
        // label is written once, from the value _price holds while the template is built.
        locker._button = BuyButton(root.Transform, locker._price);
    }

    /// <summary>The lock's price on a gold button: a tap buys the panel when the coins cover it.</summary>
    private static Button BuyButton(Transform locker, int price)
    {
        var button = ScreenKit.Button(locker, "buy", new Vector3(0f, BuyY, -0.03f), BuySize, InterfaceStyle.Daily, null);
        // Half the coin's 0.5 width is added after the margin, so the coin's left edge lies
        // exactly SpaceLarge inside the button.
        var coinX = (-BuySize.X / 2f) + InterfaceStyle.SpaceLarge + 0.25f;
        ScreenKit.Icon(button.Transform, "round_inactive", new Vector3(coinX, 0f, -0.02f), 0.5f, InterfaceStyle.Gold);
        ScreenKit.Icon(button.Transform, "ring", new Vector3(coinX, 0f, -0.025f), 0.32f, InterfaceStyle.Daily);
        // Takes both margins and the coin's 0.5 from the button's width, leaving the price the
        // remaining room.
        var textBox = new Vector2(BuySize.X - (2f * InterfaceStyle.SpaceLarge) - 0.5f, BuySize.Y);
        ScreenKit.Text(button.Transform, "price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(0.3f, 0f, -0.02f), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, textBox, outlined: true);
        return button;
    }

    private static void BuildTab(GameObject root)
    {
        root.Layer = LayerManager.Page;
        // The touch area is one TabStep square, much larger than the dot, so a tab is easy to hit.
        root.AddComponent<BoxCollider2D>().Size = new Vector2(SelectLevelPage.TabStep);
        var dot = ScreenKit.Child("dot", root.Transform, Vector3.Zero);
        // Only the dot child is scaled; scaling the root would shrink the collider along with it.
        dot.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var sprite = dot.AddComponent<SimpleSprite>();
        sprite.SetSprite(Art.ArtContent.Atlas(), "round_inactive");
        root.AddComponent<ToggleButton>().sprite = sprite;
    }
}
