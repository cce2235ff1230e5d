namespace RemoteConfig.Localization;

/// <summary>The replacements of one text key of the text table.</summary>
public sealed class RemoteLocalizationEntry
{
    public string Key = string.Empty;

    public List<RemoteLocalizationPair> Pairs = new();
}
