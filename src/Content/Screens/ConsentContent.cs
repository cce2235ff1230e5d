/*
 * Adds the consent view's template to the object pool's settings and builds its tree. The dim and
 * the touch collider belong to the root and cover the screen from the start, while the panel,
 * texts and buttons hang under a container that the view can move as one. The Y constants are
 * therefore relative to the container, not to the screen.
 */
using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Orvane.ObjectPool;
using Orvane.UI;
using UI;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>
/// The privacy consent as the object pool copies it, on the popup layer: a dimmed screen that takes
/// every touch, and a panel with a title, a short text, the policy button and the accept button.
/// </summary>
public static class ConsentContent
{
    public static readonly Vector2 PanelSize = new(6.4f, 6.6f);
    public static readonly Vector2 ButtonSize = new(5.2f, 1.1f);
    public const float TitleY = 2.45f;
    public const float TextY = 0.95f;
    public const float PolicyY = -0.9f;
    /// <summary>
    /// The accept button is 1.1 high, so it ends at -2.9, which is 0.4 above the panel's lower edge
    /// at -3.3.
    /// </summary>
    public const float AcceptY = -2.35f;

    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.TypeGroup.Items.Add(new Item(1, new Template(nameof(PrivacyPolicyView), Build)));
        // Returns the instance it was given, so that calls which add templates can be nested
        // around one settings object.
        return settings;
    }

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        root.AddComponent<BoxCollider2D>().Size = MainPageContent.ScreenCover;
        ScreenKit.Panel(root.Transform, "dim", new Vector3(0f, 0f, 2f), MainPageContent.ScreenCover, InterfaceStyle.Dim, rounded: false);
        // The container begins at the view's own starting height for the opening animation, so the
        // panel does not flash at its resting place first.
        var container = ScreenKit.Child("container", root.Transform, new Vector3(0f, PrivacyPolicyView.StartOpenAnimationY, 0f)).Transform;
        ScreenKit.Panel(container, "shadow", new Vector3(InterfaceStyle.ShadowOffset * 2f, 0.02f), PanelSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(container, "panel", Vector3.Zero, PanelSize, InterfaceStyle.Panel);
        var inner = PanelSize.X - (2f * InterfaceStyle.SpaceLarge);
        ScreenKit.Caption(container, "privacy_title", new Vector3(0f, TitleY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, new Vector2(inner, InterfaceStyle.HeadingSize * 1.6f));
        ScreenKit.Caption(container, "privacy_text", new Vector3(0f, TextY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(inner, 1.6f));
        var view = root.AddComponent<PrivacyPolicyView>();
        view.Container = container;
        view.PrivacyButton = ScreenKit.Button(container, "policy", new Vector3(0f, PolicyY, -0.03f), ButtonSize, InterfaceStyle.Versus, "privacy_policy");
        view.AcceptButton = ScreenKit.Button(container, "accept", new Vector3(0f, AcceptY, -0.03f), ButtonSize, InterfaceStyle.Accent, "privacy_accept", "icon_check");
    }
}
