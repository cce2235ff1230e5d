namespace Engine.Interface;

/// <summary>How an immediate-mode text is drawn: its size in pixels and its colour, from the upper left of its rectangle.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 14;

    public Color TextColor { get; set; } = Color.White;
}
