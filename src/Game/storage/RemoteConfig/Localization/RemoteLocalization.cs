using Platform.RemoteSettings;
using Utility;

namespace RemoteConfig.Localization;

/// <summary>
/// The remote text overrides: a JSON list of entries. A list that cannot be read is logged and
/// counts as empty, so a bad remote value never stops the game from starting.
/// </summary>
public sealed class RemoteLocalization : RemoteString
{
    public const string EmptyList = "[]";

    public RemoteLocalization(string key, string defaultValue) : base(key, defaultValue) => ParseString();

    public List<RemoteLocalizationEntry> Changes { get; private set; } = new();

    public override void UpdateFromRemote()
    {
        Value = RemoteSettingsService.GetString(Key, EmptyList);
        ParseString();
    }

    private void ParseString()
    {
        var entries = JsonListUtility.JsonToList(Value, RemoteLocalizationJson.Default.ListRemoteLocalizationEntry);
        Changes = entries.Where(entry => entry is { Key: not null, Pairs: not null })
            .Select(entry => entry!)
            .ToList();
        foreach (var entry in Changes)
        {
            entry.Pairs.RemoveAll(pair => pair is null || pair.Lang is null || pair.Value is null);
        }
    }
}
