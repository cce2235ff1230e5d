using System.Text.Json.Serialization;

namespace RemoteConfig.Localization;

/// <summary>The reader of the remote text replacements, made when the game is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<RemoteLocalizationEntry?>))]
internal sealed partial class RemoteLocalizationJson : JsonSerializerContext
{
}
