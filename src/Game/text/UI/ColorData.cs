namespace Orvane.UI;

/// <summary>A named colour of the style asset, chosen by a colour tag.</summary>
public sealed class ColorData
{
    public Color Color = Color.White;

    public string Name = "Color";

    public ColorData()
    {
    }

    public ColorData(string name, Color color)
    {
        Name = name;
        Color = color;
    }
}
