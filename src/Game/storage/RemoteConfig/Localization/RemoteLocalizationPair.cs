namespace RemoteConfig.Localization;

/// <summary>One replacement text: the language's text key ("ru", compared without letter case) and the text.</summary>
public sealed class RemoteLocalizationPair
{
    public string Lang = string.Empty;

    public string Value = string.Empty;
}
