using System.Text;
using System.Text.Json;

namespace Content.Art;

/// <summary>A skeleton tree written out: its JSON text and its binary document.</summary>
public sealed record SkeletonTexts(byte[] Json, byte[] Document)
{
    public static SkeletonTexts Write(Dictionary<string, object?> tree) => new(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(tree)), SkeletonDocuments.Encode(tree));
}
