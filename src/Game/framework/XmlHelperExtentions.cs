using System.Text;
using System.Xml;

/// <summary>XML helpers.</summary>
public static class XmlHelperExtentions
{
    /// <summary>Loads the document from <paramref name="text"/> encoded as <paramref name="encoding"/> (UTF-8 when none).</summary>
    public static void LoadString(this XmlDocument document, string text, Encoding? encoding = null)
    {
        using var stream = new MemoryStream((encoding ?? Encoding.UTF8).GetBytes(text));
        document.Load(stream);
    }
}
