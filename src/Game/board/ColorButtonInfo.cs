using Core.Controllers.Palette;

/// <summary>A colour and its palette button.</summary>
public class ColorButtonInfo
{
    public byte id = 255;
    public PaletteButton? button;
}
