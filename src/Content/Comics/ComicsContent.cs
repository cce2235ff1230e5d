/*
 * Builds the intro comic's views in code and puts them in the resource registry under the paths
 * that IntroComicsLoader names. Register only stores factories, so it must run before a path is
 * loaded, while the build methods do their work later, on the root object handed to them. Each
 * build method sets the root's layer, adds the visible parts, then attaches the view component and
 * fills its fields with those parts. The pages share one painted picture collection, kept in a
 * service of the current runtime.
 */
using Content.Art;
using Content.Screens;
using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Engine.Sprites;
using Gui;
using Gui.IntroComics;
using Gui.IntroComics.Fades;
using Gui.IntroComics.Views;
using Orvane.UI;
using UI.IntroComics;
using UI.IntroComics.Fades;

namespace Content.Comics;

/// <summary>
/// The intro comic's templates under "IntroComics/": the page (picture, caption, a continue button
/// whose face sinks while held), the dark sheet that serves as background and curtain, the loading
/// view and the progress bar of ten steps with its percentage.
/// </summary>
public static class ComicsContent
{
    /// <summary>
    /// The track's width and the steps' centres both follow from this count, so changing it keeps
    /// the row centred but makes the bar wider or narrower.
    /// </summary>
    public const int ProgressSteps = 10;
    /// <summary>
    /// The heights are centres in world units, stacked downwards. The picture spans -1.4 to 4.2 and
    /// the button -4.65 to -3.65, which leaves the caption the space between them.
    /// </summary>
    public const float PictureY = 1.4f;
    public const float PictureSize = 5.6f;
    public const float CaptionY = -2.55f;
    public const float ContinueY = -4.15f;
    public const float BarY = -5.55f;
    public static readonly Vector2 ContinueSize = new(3.6f, 1f);
    public static readonly Vector2 StepSize = new(0.42f, 0.26f);

    public static void Register()
    {
        var registry = Resources.Registry;
        registry.Register(IntroComicsLoader.Root + IntroComicsLoader.PageName, () => new Template(IntroComicsLoader.PageName, BuildPage));
        registry.Register(IntroComicsLoader.Root + IntroComicsLoader.BackgroundName, () => new Template(IntroComicsLoader.BackgroundName, BuildSheet));
        registry.Register(IntroComicsLoader.Root + IntroComicsLoader.LoadingViewName, () => new Template(IntroComicsLoader.LoadingViewName, BuildLoadingView));
        registry.Register(IntroComicsLoader.Root + IntroComicsLoader.ProgressBarName, () => new Template(IntroComicsLoader.ProgressBarName, BuildProgressBar));
    }

    /// <summary>
    /// The first call paints the atlas and later calls reuse it. The holder belongs to the runtime
    /// and not to a static field, so a new runtime paints its own.
    /// </summary>
    private static SpriteCollection Pictures() => Runtime.Current.Service<PictureHolder>().Collection ??= ComicsPictures.Paint();

    private static void BuildPage(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        // The interface cameras stand at z -10, so a larger z lies further back: sheet 0.5, frame
        // 0.1, picture 0, button -0.05.
        ScreenKit.Panel(root.Transform, "sheet", new Vector3(0f, 0f, 0.5f), MainPageContent.ScreenCover, InterfaceStyle.Background, rounded: false);
        ScreenKit.Panel(root.Transform, "frame", new Vector3(0f, PictureY, 0.1f), new Vector2(PictureSize + 0.3f, PictureSize + 0.3f), InterfaceStyle.Panel);
        var pictureObject = ScreenKit.Child("picture", root.Transform, new Vector3(0f, PictureY, 0f));
        var picture = pictureObject.AddComponent<SimpleSprite>();
        picture.SetSprite(Pictures(), "c_1");
        // The size is known only once a sprite is set. A picture is 282 pixels at 50 per unit, or
        // 5.64 units, so the scale becomes 5.6 / 5.64, about 0.993. All five pictures have the
        // same side, so this scale also fits the others.
        var drawn = picture.GetBounds().Size;
        pictureObject.Transform.LocalScale = new Vector3(PictureSize / drawn.X, PictureSize / drawn.Y, 1f);
        var caption = ScreenKit.Text(root.Transform, "caption", string.Empty, new Vector3(0f, CaptionY, 0f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, new Vector2(6.4f, 1.6f));

        var page = root.AddComponent<IntroComicsPage>();
        page.picture = picture;
        page.caption = caption;
        page.continueButton = ContinueButton(root.Transform);
    }

    // The face and its caption sink onto the lip while the button is held.
    private static ProgramButton ContinueButton(Transform parent)
    {
        var owner = ScreenKit.Child("continue", parent, new Vector3(0f, ContinueY, -0.05f));
        // The collider sits on the owner and not on the moving part, so the touch area stays in
        // place while the face sinks.
        owner.AddComponent<BoxCollider2D>().Size = ContinueSize;
        ScreenKit.Panel(owner.Transform, "shade", new Vector3(0f, -InterfaceStyle.ButtonDrop, 0f), ContinueSize, InterfaceStyle.AccentShade);
        var part = ScreenKit.Child("part", owner.Transform, Vector3.Zero);
        ScreenKit.Panel(part.Transform, "face", new Vector3(0f, 0f, -0.01f), ContinueSize, InterfaceStyle.Accent);
        ScreenKit.Icon(part.Transform, "icon_play", new Vector3(0f, 0f, -0.02f), 0.5f, InterfaceStyle.TextLight);
        var button = owner.AddComponent<Button>();
        var program = owner.AddComponent<ProgramButton>();
        program.button = button;
        program.movedPart = part.Transform;
        // The shade lies lower by this same drop, so a pressed face covers it exactly. The release
        // height matches the part's starting position of zero.
        program.pressY = -InterfaceStyle.ButtonDrop;
        program.releaseY = 0f;
        return program;
    }

    private static void BuildSheet(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        // Square corners let the sheet cover the screen to its edges. The fading component needs
        // this very sprite, so it is handed over here.
        var sheet = ScreenKit.Panel(root.Transform, "sheet", Vector3.Zero, MainPageContent.ScreenCover, InterfaceStyle.PanelDark, rounded: false);
        root.AddComponent<SpriteFading>().sprite = sheet;
    }

    private static void BuildLoadingView(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        var dots = ScreenKit.Text(root.Transform, "dots", "…", Vector3.Zero, InterfaceStyle.TitleSize, InterfaceStyle.TextLight, new Vector2(3f, 1.2f));
        // The fading component sits on the text's own object, and the loading view on the root
        // reaches it through its inner field.
        var inner = dots.GameObject.AddComponent<TextFading>();
        inner.text = dots;
        root.AddComponent<LoadingView>().inner = inner;
    }

    private static void BuildProgressBar(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        // Ten steps of 0.42 with 0.06 of spacing, plus 0.2 for the margin, give a track 5 units
        // wide.
        var width = (ProgressSteps * (StepSize.X + 0.06f)) + 0.2f;
        var track = ScreenKit.Panel(root.Transform, "track", new Vector3(0f, BarY, 0.02f), new Vector2(width, StepSize.Y + 0.2f), InterfaceStyle.PanelShade);
        var barObject = ScreenKit.Child("steps", root.Transform, new Vector3(0f, BarY, 0f));
        var bar = barObject.AddComponent<StepProgressBar>();
        var atlas = ArtContent.Atlas();
        // This list holds the track as well as the steps, eleven sprites in all, while bar.steps
        // gets only the ten steps, from left to right.
        var sprites = new List<BaseSprite> { track };
        for (var i = 0; i < ProgressSteps; i++)
        {
            // Centres the row on zero: the first step lies at -4.5 * 0.48 = -2.16 and the last at
            // 2.16.
            var x = (i - ((ProgressSteps - 1) / 2f)) * (StepSize.X + 0.06f);
            var step = ScreenKit.Child("step", barObject.Transform, new Vector3(x, 0f, -0.01f));
            var sprite = step.AddComponent<ClippedSprite>();
            sprite.SetSprite(atlas, "Pixel");
            // Measured before the clip is set below, so the scale comes from the whole sprite.
            var size = sprite.GetBounds().Size;
            step.Transform.LocalScale = new Vector3(StepSize.X / size.X, StepSize.Y / size.Y, 1f);
            sprite.Color = InterfaceStyle.Accent;
            // A clip of zero width and full height shows nothing, so the bar starts empty, in line
            // with the "0%" label.
            sprite.ClipRect = new Rect(0f, 0f, 0f, 1f);
            bar.steps.Add(sprite);
            sprites.Add(sprite);
        }

        var percent = ScreenKit.Text(root.Transform, "percent", "0%", new Vector3(0f, BarY + 0.45f, 0f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(2f, 0.5f));
        var label = percent.GameObject.AddComponent<TextFading>();
        label.text = percent;
        var progress = root.AddComponent<ComicsProgressBar>();
        progress.sprites = sprites;
        progress.label = label;
        progress.bar = bar;
    }

    private sealed class PictureHolder
    {
        public SpriteCollection? Collection;
    }
}
