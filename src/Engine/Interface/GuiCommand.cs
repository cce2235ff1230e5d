namespace Engine.Interface;

/// <summary>One thing an interface pass asked to draw, in screen pixels from the top left, with the clip of the group or scroll view it lies in.</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, Rect Clip, string Text, int FontSize, Color TextColor, int Depth);
