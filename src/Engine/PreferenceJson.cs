using System.Text.Json.Serialization;

namespace Engine;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferenceJson : JsonSerializerContext
{
}
