/*
 * Assembles a demo scene in code: one Build call creates the game objects, sizes them in world
 * units from the constants and wires the widgets to each other through events. Small helpers
 * (Inactive, Child, Rounded, Label, AddMask) make the objects, and the Build… methods combine them
 * into widgets. The pager has to exist before the tabs, because the tabs drive it and listen to
 * it. After Build returns, control runs through the subscribed handlers: tab clicks move the
 * pager, the list and its scroll bar move each other, the slider feeds the progress bar, and the
 * button starts a fade. Those handlers keep using _tabs and _fading, so the builder lives on
 * through them.
 */
using Content.Art;
using Content.Framework;
using Engine.Physics;
using Engine.Sprites;
using Orvane;
using Orvane.UI;
using Pigmora2;
using UI;
using GameList = Gui.Lists.ListView;
using Content.Style;

namespace Content.Widgets;

/// <summary>
/// Lays out the widget showcase on a 9:16 screen (about 7.4 by 13.1 units): tabs and the pager at
/// the top, the kinetic list with its scroll bar in the middle, the slider, the progress bar and
/// the fade button below. Each moving part draws through its own camera, so its depth masks hide
/// only its own content: the pager on the page layer, the list on the popup layer.
/// </summary>
public sealed class WidgetShowcaseBuilder
{
    public const int PanelCount = 7;
    public const int RowCount = 16;

    /// <summary>
    /// The heights form one vertical budget and move together. The pager's card spans 3.5 ± 1.58,
    /// so 1.92 to 5.08; the tabs start at 5.5 - 0.36 = 5.14 above it, and the list's card ends at
    /// 1.35 + 0.18 = 1.53 below it.
    /// </summary>
    public const float PagerY = 3.5f;
    public const float PagerWidth = 6f;
    public const float PagerHeight = 2.8f;
    public const float TabsY = 5.5f;
    /// <summary>
    /// World heights of the list's window, 1.35 + 2.95 = 4.3 units tall. Sixteen rows of 0.7 with
    /// gaps of 0.12 need 13 units, so the list has something to scroll.
    /// </summary>
    public const float ListTop = 1.35f;
    public const float ListBottom = -2.95f;
    public const float ListX = -0.25f;
    public const float ListWidth = 5.4f;
    public const float RowHeight = 0.7f;
    public const float SliderY = -3.8f;
    public const float ProgressY = -4.55f;
    public const float ButtonY = -5.65f;
    /// <summary>
    /// Counted from the moment the fader reports that it is shown, not from the click.
    /// </summary>
    public const float FadeHoldSeconds = 0.6f;

    private const float TabSize = 0.72f;
    /// <summary>
    /// Centre-to-centre distance, which leaves 0.86 - 0.72 = 0.14 between drawn tabs. Seven tabs
    /// reach from -2.58 to 2.58, and a larger step or count soon leaves a screen about 7.4 wide.
    /// </summary>
    private const float TabStep = 0.86f;
    private const float BarThickness = 0.18f;
    private const float MaskDepth = 1f;

    private static readonly ColorType[] PanelColours =
        [ColorType.Orange, ColorType.Blue, ColorType.Green, ColorType.Yellow, ColorType.Violet, ColorType.Red, ColorType.Gray];

    /// <summary>
    /// Loaded while the builder is being constructed, so the widget art must be available by then.
    /// The null-forgiving mark checks nothing: a missing collection would surface later, when
    /// Rounded reads from it.
    /// </summary>
    private readonly SpriteCollection _art = Resources.Load<SpriteCollection>(WidgetArt.ResourcePath)!;
    private readonly SpriteCollection _shapes = ArtContent.Atlas();
    /// <summary>
    /// Filled by BuildTabs in panel order, so a position here is also a panel index; Highlight
    /// depends on that.
    /// </summary>
    private readonly List<Transform> _tabs = new();
    /// <summary>
    /// True from an accepted click until the fader has finished hiding; Fade ignores clicks
    /// meanwhile.
    /// </summary>
    private bool _fading;

    /// <summary>
    /// Shared by panels, tabs and rows, so a tab matches its panel. The remainder wraps the seven
    /// colours for the sixteen rows: row index 7 is orange again and 15 is 15 % 7 = 1, blue. The
    /// index must not be negative, since C# keeps the sign in the remainder and the lookup would
    /// throw.
    /// </summary>
    public static Color PanelColour(int index) => (Color)Colors.GetGameColor(PanelColours[index % PanelColours.Length]);

    /// <summary>
    /// Call it once per builder: a second call would lay a second set of widgets over the first and
    /// append seven more entries to _tabs, breaking the match between tab and panel index.
    /// </summary>
    public void Build()
    {
        // The extra 0.36 leaves a rim of 0.18 on each side of the pager's window.
        Card(new Vector2(0f, PagerY), new Vector2(PagerWidth + 0.36f, PagerHeight + 0.36f));
        Card(new Vector2(0f, (ListTop + ListBottom) / 2f), new Vector2(PagerWidth + 0.36f, ListTop - ListBottom + 0.36f));
        var pager = BuildPager();
        BuildTabs(pager);
        BuildKineticList();
        BuildSliderAndProgress();
        BuildFadeButton();
    }

    /// <summary>
    /// Makes an object that stays switched off while its caller adds and configures components; the
    /// caller must then call SetActive(true) itself. The layer is passed explicitly for each object
    /// because it decides which camera draws it.
    /// </summary>
    private static GameObject Inactive(string name, int layer, Transform? parent, Vector3 localPosition)
    {
        var made = new GameObject(name) { Layer = layer };
        made.SetActive(false);
        // Parented before it is placed, so the position is read in the parent's space; with a null
        // parent it is a world position.
        made.Transform.SetParent(parent, false);
        made.Transform.LocalPosition = localPosition;
        return made;
    }

    /// <summary>
    /// For objects whose components need no setup before activation; those that do start from
    /// Inactive instead.
    /// </summary>
    private static GameObject Child(string name, int layer, Transform? parent, Vector3 localPosition)
    {
        var made = Inactive(name, layer, parent, localPosition);
        made.SetActive(true);
        return made;
    }

    /// <summary>A label through the text component; it takes the style's global font where the style has one.</summary>
    private static void Label(Transform parent, string text, Vector3 localPosition, float size)
    {
        // Takes the parent's layer, so a caption is drawn by the same camera, and hidden by the
        // same masks, as the thing it names.
        var owner = Child(text + " label", parent.GameObject.Layer, parent, localPosition);
        owner.Transform.LocalScale = new Vector3(size, size, 1f);
        var label = owner.AddComponent<Text>();
        // Without an entry called "Global", or when that entry has no font, the component keeps
        // the font it came with.
        if (Text.AvailableFontData.FirstOrDefault(entry => entry.Name == "Global")?.Font is { } font)
        {
            label.Font = font;
        }

        label.Value = text;
    }

    /// <summary>A depth mask: a rectangle of <paramref name="size"/> anchored at the object, hiding what lies behind it on its layer.</summary>
    private static Mask AddMask(Transform parent, Vector3 localPosition, Vector2 size, Anchor anchor)
    {
        // The position is where the anchored edge sits, and the rectangle extends away from it:
        // Anchor.MiddleRight at x = -3 with a width of 4 covers -7 to -3.
        var owner = Inactive("mask", parent.GameObject.Layer, parent, localPosition);
        owner.AddComponent<MeshFilter>();
        owner.AddComponent<MeshRenderer>();
        var mask = owner.AddComponent<Mask>();
        mask.UseBoxCollider = false;
        mask.Anchor = anchor;
        mask.Depth = MaskDepth;
        owner.SetActive(true);
        mask.MeshSize = size;
        return mask;
    }

    private SlicedSprite Rounded(GameObject owner, SpriteCollection collection, string sprite, Vector2 size, Color colour)
    {
        var look = owner.AddComponent<SlicedSprite>();
        look.SetSprite(collection, sprite);
        // Dimensions are in pixels while callers think in world units, hence the division: at a
        // hundred pixels to the unit, a width of 5 becomes 500.
        look.Dimensions = size / collection.UnitsPerPixel;
        look.Color = colour;
        return look;
    }

    private void Card(Vector2 centre, Vector2 size)
    {
        // Depth 1 puts the card behind the widgets, which stand at 0, with their details at small
        // negative depths in front of them.
        var card = Child("card", InterfaceCameras.DefaultLayer, null, new Vector3(centre, 1f));
        Rounded(card, _shapes, "panel", size, InterfaceStyle.Panel);
    }

    private SelectiveListView BuildPager()
    {
        var layer = InterfaceCameras.PageLayer;
        var owner = Inactive("pager", layer, null, new Vector3(0f, PagerY, 0f));
        // The touch area equals one panel, so drags are taken across the whole pager window.
        owner.AddComponent<BoxCollider2D>().Size = new Vector2(PagerWidth, PagerHeight);
        var pager = owner.AddComponent<SelectiveListView>();
        pager.Container = Child("panels", layer, owner.Transform, Vector3.Zero).Transform;
        owner.SetActive(true);

        for (var i = 0; i < PanelCount; i++)
        {
            pager.Add(Panel(i, layer));
        }

        // The masks begin at the window's edges, x = -3 and 3, and run 4 units outwards, past the
        // screen's half-width of about 3.7, so neighbouring panels show only inside the window.
        pager.LeftMask = AddMask(owner.Transform, new Vector3(-PagerWidth / 2f, 0f, 0f), new Vector2(4f, PagerHeight), Anchor.MiddleRight);
        pager.RightMask = AddMask(owner.Transform, new Vector3(PagerWidth / 2f, 0f, 0f), new Vector2(4f, PagerHeight), Anchor.MiddleLeft);
        return pager;
    }

    /// <summary>A panel as wide as the pager: a card in its colour, its number as a caption and as that many dots.</summary>
    private ListElement Panel(int index, int layer)
    {
        var owner = Child("panel " + (index + 1), layer, null, Vector3.Zero);
        var element = owner.AddComponent<ListElement>();
        element.Size = new Vector2(PagerWidth, PagerHeight);
        var card = Child("card", layer, owner.Transform, Vector3.Zero);
        // The element keeps the full pager width while its card is 6 - 0.96 = 5.04 wide, so the
        // gap between neighbouring cards comes from inside the panels.
        Rounded(card, _shapes, "panel", new Vector2(PagerWidth - (2f * InterfaceStyle.SpaceLarge), PagerHeight - InterfaceStyle.Space), PanelColour(index));
        Label(owner.Transform, "Panel " + (index + 1), new Vector3(0f, 0.5f, -0.02f), InterfaceStyle.HeadingSize);
        const float dotStep = 0.46f;
        for (var dot = 0; dot <= index; dot++)
        {
            // Subtracting half the index centres the row: panel index 2 has three dots at -0.46, 0
            // and 0.46.
            var marker = Child("dot", layer, owner.Transform, new Vector3((dot - (index / 2f)) * dotStep, -0.55f, -0.01f));
            marker.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            marker.AddComponent<SimpleSprite>().SetSprite(_shapes, "round_inactive");
            marker.GetComponent<SimpleSprite>()!.Color = InterfaceStyle.TextLight;
        }

        return element;
    }

    private void BuildTabs(SelectiveListView pager)
    {
        var layer = InterfaceCameras.DefaultLayer;
        for (var i = 0; i < PanelCount; i++)
        {
            // A copy for the click handler: a for loop has one variable shared by its closures, so
            // capturing i would make each tab ask for panel 7, which does not exist.
            var index = i;
            var owner = Inactive("tab " + (i + 1), layer, null, new Vector3((i - ((PanelCount - 1) / 2f)) * TabStep, TabsY, 0f));
            // As wide as the step rather than the drawn tab, so neighbouring touch areas meet
            // without a dead gap.
            owner.AddComponent<BoxCollider2D>().Size = new Vector2(TabStep, TabStep);
            Rounded(owner, _shapes, "panel", new Vector2(TabSize, TabSize), PanelColour(i));
            owner.AddComponent<Button>().Click += () =>
            {
                GameSound.SelectClick();
                pager.Show(index, ListView.AnchorPosition.Center);
            };
            owner.AddComponent<PressFeedback>();
            owner.SetActive(true);
            Label(owner.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(0f, 0f, -0.01f), InterfaceStyle.BodySize);
            _tabs.Add(owner.Transform);
        }

        // Subscribed once _tabs is complete and before the first panel is set, so a Showed raised
        // by Set finds its handler and all the tabs.
        pager.Showed += Highlight;
        pager.Set(0, ListView.AnchorPosition.Center);
    }

    /// <summary>The tab of the shown panel stands out in full colour and a little larger; the others are paler.</summary>
    private void Highlight(int shown)
    {
        for (var i = 0; i < _tabs.Count; i++)
        {
            var selected = i == shown;
            _tabs[i].LocalScale = new Vector3(selected ? 1.18f : 1f);
            // Relies on BuildTabs having put the sliced sprite on the tab object itself, not on a
            // child. The colour is rebuilt from PanelColour each time, so repeated highlights do
            // not wear the alpha down.
            _tabs[i].GameObject.GetComponent<SlicedSprite>()!.Color = PanelColour(i) with { A = selected ? 1f : 0.45f };
        }
    }

    private void BuildKineticList()
    {
        var layer = InterfaceCameras.PopupLayer;
        var centreY = (ListTop + ListBottom) / 2f;

        // The list's frame is the world's, so its window edges are world heights.
        var owner = Inactive("kinetic list", layer, null, Vector3.Zero);
        var collider = owner.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(ListWidth, ListTop - ListBottom);
        // The owner stays at the world origin, so the collider is moved onto the window by its
        // offset: centre (-0.25, -0.8).
        collider.Offset = new Vector2(ListX, centreY);
        owner.AddComponent<TouchArea>();
        var list = owner.AddComponent<GameList>();
        // The rows' container starts at the window's top edge, so its origin agrees with
        // StartViewPositionY.
        list.Container = Child("rows", layer, owner.Transform, new Vector3(0f, ListTop, 0f)).Transform;
        list.BoxCollider = collider;
        list.StartViewPositionY = ListTop;
        list.EndViewPositionY = ListBottom;
        list.SpaceBetweenItems = InterfaceStyle.SpaceSmall;
        owner.SetActive(true);

        for (var i = 0; i < RowCount; i++)
        {
            list.Add(Row(i, layer));
        }

        // These cover y from 1.35 to 9.35 and from -2.95 down to -8.95, beyond both screen ends at
        // about ±6.55. They sit on the popup layer, so the tabs and slider on the default layer
        // stay visible.
        AddMask(owner.Transform, new Vector3(ListX, ListTop, 0f), new Vector2(8f, 8f), Anchor.LowerCenter);
        AddMask(owner.Transform, new Vector3(ListX, ListBottom, 0f), new Vector2(8f, 6f), Anchor.UpperCenter);
        BuildListScrollBar(list);
    }

    private ShowcaseRow Row(int index, int layer)
    {
        var owner = Inactive("row " + (index + 1), layer, null, Vector3.Zero);
        var width = ListWidth - (2f * InterfaceStyle.Space);
        // The row itself stays at x = 0 and its parts carry the sideways shift, so a new part
        // needs ListX too.
        var card = Child("card", layer, owner.Transform, new Vector3(ListX, 0f, 0f));
        Rounded(card, _shapes, "panel", new Vector2(width, RowHeight), PanelColour(index));
        var dot = Child("dot", layer, owner.Transform, new Vector3(ListX - (width / 2f) + 0.4f, 0f, -0.01f));
        dot.Transform.LocalScale = new Vector3(0.34f, 0.34f, 1f);
        var dotLook = dot.AddComponent<SimpleSprite>();
        dotLook.SetSprite(_shapes, "round_inactive");
        dotLook.Color = InterfaceStyle.TextLight;
        Label(owner.Transform, "Item " + (index + 1), new Vector3(ListX, 0f, -0.01f), InterfaceStyle.BodySize);
        // Added after the card, dot and label, because ShowcaseRow.Awake gathers the child
        // renderers once; a part added later would not be switched off with the row.
        var row = owner.AddComponent<ShowcaseRow>();
        row.Size = new Vector2(width, RowHeight);
        owner.SetActive(true);
        return row;
    }

    /// <summary>A vertical bar beside the list that shows where the list stands and moves it when dragged.</summary>
    private void BuildListScrollBar(GameList list)
    {
        var layer = InterfaceCameras.DefaultLayer;
        var height = ListTop - ListBottom - InterfaceStyle.Space;
        var owner = Inactive("scroll bar", layer, null, new Vector3(ListX + (ListWidth / 2f) + 0.3f, (ListTop + ListBottom) / 2f, 0f));
        // Wider than the drawn bar of 0.18 so it is easier to hit. It spans x from 2.5 to 3, just
        // clear of the list's collider, which ends at 2.45.
        owner.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, height);
        Rounded(owner, _art, WidgetArt.Track, new Vector2(BarThickness, height), InterfaceStyle.PanelShade);
        var bar = owner.AddComponent<ScrollBar>();
        bar.OrientationType = ScrollBar.Orientation.Vertical;

        var handleObject = Inactive("handle", layer, owner.Transform, new Vector3(0f, 0f, -0.01f));
        handleObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.9f);
        Rounded(handleObject, _art, WidgetArt.Track, new Vector2(0.26f, 0.9f), InterfaceStyle.PanelDark);
        var handle = handleObject.AddComponent<Handle>();
        handleObject.SetActive(true);
        bar.Handle = handle;
        owner.SetActive(true);

        var scroller = list.Scroller;
        // Bar value 0 stands for MaxPosition and 1 for MinPosition. With limits 0 and -10, an axis
        // position of -2.5 gives 0.25.
        list.Moved += _ => bar.Value = Mathf.InverseLerp(scroller.MaxPosition, scroller.MinPosition, scroller.AxisPosition);
        // The inverse mapping, negated because the container's Y runs opposite to the axis
        // position: with the same limits, 0.25 gives -2.5 and the container goes to Y = 2.5.
        // Change both handlers together, or the bar and list will disagree.
        bar.Changed += value => list.ContainerPosition = list.ContainerPosition with { Y = -Mathf.Lerp(scroller.MaxPosition, scroller.MinPosition, value) };
        bar.Value = 0f;
    }

    private void BuildSliderAndProgress()
    {
        var layer = InterfaceCameras.DefaultLayer;
        var length = WidgetArt.FillWidth;
        var sliderObject = Inactive("slider", layer, null, new Vector3(0f, SliderY, 0f));
        // Taller than the drawn track of 0.22, so a finger need not land exactly on it.
        sliderObject.AddComponent<BoxCollider2D>().Size = new Vector2(length, 0.6f);
        Rounded(sliderObject, _art, WidgetArt.Track, new Vector2(length, WidgetArt.FillHeight), InterfaceStyle.PanelShade);
        // The fill sprite's pivot is at its left end, so it is placed at the track's left edge, x
        // = -2.5, and grows to the right.
        var fill = Child("fill", layer, sliderObject.Transform, new Vector3(-length / 2f, 0f, -0.01f)).AddComponent<TiledSprite>();
        fill.SetSprite(_art, WidgetArt.Fill);
        fill.Dimensions = WidgetArt.FillPixels;
        fill.Color = InterfaceStyle.Accent;
        var caret = Child("caret", layer, sliderObject.Transform, new Vector3(0f, 0f, -0.02f));
        caret.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var caretLook = caret.AddComponent<SimpleSprite>();
        caretLook.SetSprite(_shapes, "round_inactive");
        caretLook.Color = InterfaceStyle.AccentShade;
        var slider = sliderObject.AddComponent<Slider>();
        slider.ProgressSprite = fill;
        slider.Caret = caret.Transform;
        sliderObject.SetActive(true);

        var progressObject = Child("progress bar", layer, null, new Vector3(0f, ProgressY, 0f));
        Rounded(progressObject, _art, WidgetArt.Track, new Vector2(length, WidgetArt.FillHeight), InterfaceStyle.PanelShade);
        var progressFill = Child("fill", layer, progressObject.Transform, new Vector3(-length / 2f, 0f, -0.01f)).AddComponent<ClippedSprite>();
        progressFill.SetSprite(_art, WidgetArt.Fill);
        progressFill.Color = InterfaceStyle.Gold;
        var progress = progressObject.AddComponent<ProgressBar>();
        progress.ProgressSprite = progressFill;

        // Connected before the starting value is set, so that a change raised by 0.35 also reaches
        // the progress bar.
        slider.Changed += value => progress.Value = value;
        slider.Value = 0.35f;
    }

    private void BuildFadeButton()
    {
        var layer = InterfaceCameras.DefaultLayer;
        var size = new Vector2(InterfaceStyle.ButtonWidth, InterfaceStyle.ButtonHeight);
        var owner = Inactive("fade button", layer, null, new Vector3(0f, ButtonY, 0f));
        owner.AddComponent<BoxCollider2D>().Size = size;
        Rounded(owner, _shapes, "panel", size, InterfaceStyle.PanelDark);
        owner.AddComponent<Button>().Click += Fade;
        owner.AddComponent<PressFeedback>();
        owner.SetActive(true);
        var icon = Child("icon", layer, owner.Transform, new Vector3(-1.1f, 0f, -0.01f));
        icon.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var iconLook = icon.AddComponent<SimpleSprite>();
        iconLook.SetSprite(_shapes, "icon_play");
        iconLook.Color = InterfaceStyle.TextLight;
        Label(owner.Transform, "Fade", new Vector3(0.2f, 0f, -0.01f), InterfaceStyle.HeadingSize);
    }

    /// <summary>Dims the whole screen for a moment, once at a time.</summary>
    private void Fade()
    {
        // The flag is tested first, so no fader is requested from the pool during a running fade.
        // When the pool has none, the flag stays clear and the next click tries again.
        if (_fading || PoolObjects.Get<Fader>() is not { } fader)
        {
            return;
        }

        _fading = true;
        GameSound.PositiveClick();
        // The steps are chained by callbacks: shown, held for 0.6 seconds, hidden, and then the
        // flag is cleared. If a link did not call back, the button would stay unresponsive.
        fader.Show(InterfaceCameras.MessageBoxLayer, InterfaceStyle.Dim, () => DelayedCall.Run(FadeHoldSeconds, () => fader.Hide(() => _fading = false)));
    }
}
