using Engine.Text;

namespace Orvane.UI;

/// <summary>The game's label: its text and font. Drawing comes with the text renderer.</summary>
public class Text : Behaviour
{
    private string _text = "Text";

    private Font? _font;

    public string Value
    {
        get => _text;
        set => SetValue(value, true);
    }

    public Font? Font
    {
        get => _font;
        set => SetFont(value, true);
    }

    /// <summary>The style asset's font entries, without empty ones.</summary>
    public static List<FontData> AvailableFontData => TextData.Instance.FontData.OfType<FontData>().ToList();

    public void SetValue(string? value, bool rebuild)
    {
        if (string.Equals(value, _text, StringComparison.Ordinal))
        {
            return;
        }

        _text = value ?? string.Empty;
        if (rebuild)
        {
            Rebuild();
        }
    }

    public void SetFont(Font? value, bool rebuild)
    {
        if (value == _font || AvailableFontData.All(entry => entry.Font != value))
        {
            return;
        }

        _font = value;
        if (rebuild)
        {
            Rebuild();
        }
    }

    /// <summary>Lays the text out and builds its mesh; the text renderer fills this in.</summary>
    public void Rebuild()
    {
    }
}
