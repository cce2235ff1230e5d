using Engine.Text;

namespace Orvane.UI;

/// <summary>A named font entry of the label style asset.</summary>
public sealed class FontData
{
    public string Name = string.Empty;

    public Font? Font;

    public Vector3 Offset;

    public FontData()
    {
    }

    public FontData(string name, Font font)
    {
        Name = name;
        Font = font;
    }
}
