/*
 * Builds the card under a given parent, lays coin and number out from the card's left edge, and
 * attaches the CoinsUI that works on the label.
 */
using Content.Screens.Kit;
using Content.Style;
using Label = Orvane.UI.Text;

namespace Content.Screens;

/// <summary>The coin balance on a small card: a gold coin and the number, kept up to date by the coin texts.</summary>
public static class CoinsCounter
{
    public static readonly Vector2 CardSize = new(2.3f, 0.8f);

    public static Label Build(Transform parent, Vector3 localPosition)
    {
        var box = ScreenKit.Child("coins", parent, localPosition).Transform;
        ScreenKit.Panel(box, "card", new Vector3(0f, 0f, 0.02f), CardSize, InterfaceStyle.Panel);
        var coinX = (-CardSize.X / 2f) + InterfaceStyle.SpaceLarge;
        ScreenKit.Icon(box, "round_inactive", new Vector3(coinX, 0f, -0.01f), 0.46f, InterfaceStyle.Gold);
        // Slightly nearer than the disc, at -0.015 against -0.01, so the ring is drawn on the
        // coin's face.
        ScreenKit.Icon(box, "ring", new Vector3(coinX, 0f, -0.015f), 0.3f, InterfaceStyle.PanelShade);
        var textBox = new Vector2(CardSize.X - (2f * InterfaceStyle.SpaceLarge) - InterfaceStyle.Space, 0.5f);
        // The text box starts 0.35 right of the coin's centre, 0.12 past its rim. The label is
        // made inactive so that CoinsUI has its _text before it first becomes active.
        var text = ScreenKit.Text(box, "balance", string.Empty, new Vector3(coinX + 0.35f + (textBox.X / 2f), 0f, -0.01f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, textBox, activate: false);
        text.GameObject.AddComponent<CoinsUI>()._text = text;
        text.GameObject.SetActive(true);
        return text;
    }
}
