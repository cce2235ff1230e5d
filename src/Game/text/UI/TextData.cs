namespace Orvane.UI;

/// <summary>The label style asset "Text/TextData"; an empty one stands in when the resource is missing.</summary>
public sealed class TextData
{
    public const string ResourcePath = "Text/TextData";

    public List<FontData?> FontData = new();

    public static TextData Instance => Runtime.Current.Service<Holder>().Asset ??= Resources.TryLoad<TextData>(ResourcePath) ?? new TextData();

    private sealed class Holder
    {
        public TextData? Asset { get; set; }
    }
}
