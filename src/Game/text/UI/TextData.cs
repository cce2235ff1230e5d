namespace Orvane.UI;

/// <summary>
/// The label style asset "Text/TextData": fonts, font materials, named colours, gradients and inline
/// pictures, shared by every label. An empty one stands in when the resource is missing.
/// </summary>
public sealed class TextData
{
    public const string ResourcePath = "Text/TextData";

    public const string MaterialsPath = "Assets/Resources/Text/Materials";

    public const string GradientsPath = "Assets/Resources/Text/Gradients";

    public List<FontData?> FontData = new();

    public List<MaterialData?> Materials = new();

    public List<ColorData?> Colors = new();

    public List<GradientData?> Gradients = new();

    public List<QuadData?> Quads = new();

    public static TextData Instance => Runtime.Current.Service<Holder>().Asset ??= Resources.TryLoad<TextData>(ResourcePath) ?? new TextData();

    private sealed class Holder
    {
        public TextData? Asset { get; set; }
    }
}
