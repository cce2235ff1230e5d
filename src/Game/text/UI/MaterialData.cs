using Engine.Text;

namespace Orvane.UI;

/// <summary>A material of the style asset and the font whose atlas it draws.</summary>
public sealed class MaterialData
{
    public Font? Font;

    public Material? Material;

    public MaterialData()
    {
    }

    public MaterialData(Font? font, Material? material)
    {
        Font = font;
        Material = material;
    }
}
