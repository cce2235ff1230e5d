using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Orvane.UI;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>The parts the service screens share: the dimmed backdrop, the window with its heading, and rows of text.</summary>
public static class ServiceScreenKit
{
    public static readonly Vector2 WindowSize = new(6.8f, 11.6f);
    public const float RowWidth = 6.2f;
    public const float HeadingY = 5.0f;
    public const float SubheadingY = 4.38f;
    public const float RowDepth = -0.03f;
    public const float TextDepth = -0.02f;
    public static readonly Vector2 CloseButtonPosition = new(2.87f, 5.27f);

    /// <summary>The screen's root on the popup layer with its backdrop; the window is the returned container.</summary>
    public static Transform Window<TScreen>(GameObject root, out TScreen screen, out Label heading, out Label subheading)
        where TScreen : ServiceScreen, new()
    {
        root.Layer = LayerManager.Popup;
        root.AddComponent<BoxCollider2D>().Size = MainPageContent.ScreenCover;
        ScreenKit.Panel(root.Transform, "dim", new Vector3(0f, 0f, 2f), MainPageContent.ScreenCover, InterfaceStyle.Dim, rounded: false);
        var container = ScreenKit.Child("container", root.Transform, new Vector3(0f, AnimatedPopup.StartOpenAnimationY, 0f)).Transform;
        ScreenKit.Panel(container, "shadow", new Vector3(InterfaceStyle.ShadowOffset * 2f, 0.02f), WindowSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(container, "window", Vector3.Zero, WindowSize, InterfaceStyle.Panel);
        var inner = WindowSize.X - (2f * (InterfaceStyle.CornerButtonSize + InterfaceStyle.Space));
        heading = ScreenKit.Text(container, "heading", string.Empty, new Vector3(0f, HeadingY, TextDepth), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, new Vector2(inner, InterfaceStyle.HeadingSize * 1.5f));
        heading.FontStyle = Engine.Text.FontStyle.Bold;
        subheading = ScreenKit.Text(container, "subheading", string.Empty, new Vector3(0f, SubheadingY, TextDepth), InterfaceStyle.CaptionSize, InterfaceStyle.TextMuted, new Vector2(WindowSize.X - InterfaceStyle.SpaceLarge, InterfaceStyle.CaptionSize * 1.5f));
        screen = root.AddComponent<TScreen>();
        screen.Container = container;
        return container;
    }

    /// <summary>The red corner button that closes the screen, as the back key does.</summary>
    public static Button CloseButton(Transform window)
    {
        var size = new Vector2(InterfaceStyle.CornerButtonSize, InterfaceStyle.CornerButtonSize) * 0.85f;
        return ScreenKit.Button(window, "close", new Vector3(CloseButtonPosition, RowDepth), size, InterfaceStyle.Warning, null, "icon_cross");
    }

    /// <summary>A line of text whose left end stands at the point.</summary>
    public static Label LeftText(Transform parent, string name, Vector3 localPosition, float size, Color colour, Vector2 box, bool bold = false)
        => Anchored(ScreenKit.Text(parent, name, string.Empty, localPosition, size, colour, box), TextAnchor.MiddleLeft, Label.Alignment.Left, bold);

    /// <summary>A line of text whose right end stands at the point.</summary>
    public static Label RightText(Transform parent, string name, Vector3 localPosition, float size, Color colour, Vector2 box)
        => Anchored(ScreenKit.Text(parent, name, string.Empty, localPosition, size, colour, box), TextAnchor.MiddleRight, Label.Alignment.Right, bold: false);

    /// <summary>A disc of colour with a white icon on it, the badge at the left of a row; the disc is returned for its colour.</summary>
    public static Engine.Sprites.SimpleSprite Badge(Transform parent, Vector3 localPosition, float size, string icon)
    {
        ScreenKit.Icon(parent, icon, localPosition + new Vector3(0f, 0f, -0.01f), size * 0.6f, InterfaceStyle.TextLight);
        return ScreenKit.Icon(parent, "round_inactive", localPosition, size, InterfaceStyle.Accent);
    }

    private static Label Anchored(Label label, TextAnchor anchor, Label.Alignment alignment, bool bold)
    {
        label.TextAnchor = anchor;
        label.LineAlignment = alignment;
        if (bold)
        {
            label.FontStyle = Engine.Text.FontStyle.Bold;
        }

        return label;
    }
}
