using Engine.Interface;
using Raylib_cs;

namespace Desktop;

/// <summary>Draws the diagnostics of the immediate-mode interface over the game: boxes, buttons and labels in Raylib's own font, clipped to their groups.</summary>
internal static class ImmediateGuiDrawer
{
    private static readonly Color BoxColour = new(30, 30, 30, 170);
    private static readonly Color ButtonColour = new(70, 70, 70, 220);

    public static void Draw(IReadOnlyList<GuiCommand> commands, Letterbox box)
    {
        if (commands.Count == 0)
        {
            return;
        }

        // Lower depths are drawn last, so they lie on top.
        foreach (var command in commands.OrderByDescending(command => command.Depth))
        {
            var clip = command.Clip;
            Raylib.BeginScissorMode(box.X + (int)clip.X, box.Y + (int)clip.Y, (int)clip.Width, (int)clip.Height);
            var x = box.X + (int)command.Rect.X;
            var y = box.Y + (int)command.Rect.Y;
            if (command.Kind != GuiCommandKind.Label)
            {
                Raylib.DrawRectangle(x, y, (int)command.Rect.Width, (int)command.Rect.Height, command.Kind == GuiCommandKind.Box ? BoxColour : ButtonColour);
            }

            var colour = command.TextColor;
            Raylib.DrawText(command.Text, x + 2, y + 2, Math.Max(command.FontSize, 1), new Color((byte)(colour.R * 255f), (byte)(colour.G * 255f), (byte)(colour.B * 255f), (byte)(colour.A * 255f)));
            Raylib.EndScissorMode();
        }
    }
}
