using Engine.Text;
using RemoteConfig;

namespace Localization;

/// <summary>
/// Chooses the language at start, switches it, keeps the label font of the language and applies the
/// remote text overrides. Once the overrides have arrived they are applied again after every change
/// of language, so a player who switches language keeps the corrected texts.
/// </summary>
public static class LocalizationManager
{
    public const string CjkFontName = "CJK";

    public const string GlobalFontName = "Global";

    public static Font? Font
    {
        get => State.Font;
        private set => State.Font = value;
    }

    /// <summary>The stored choice, else the system language, else English.</summary>
    public static LanguageType DeviceLanguage
    {
        get
        {
            var language = Storage.LocalStorage.Localization.Language;
            if (language == LanguageType.Unknown)
            {
                language = SystemLanguageExtensions.GetLanguage(Application.SystemLanguage);
            }

            return language == LanguageType.Unknown ? LanguageType.English : language;
        }
    }

    private static ManagerState State => Runtime.Current.Service<ManagerState>();

    /// <summary>
    /// Whether the key's text in the current language came from the remote overrides, so labels
    /// show it as written and never read tags from it.
    /// </summary>
    public static bool IsRemoteText(string key) => State.RemoteKeys.Contains(key.ToLowerInvariant());

    /// <summary>Start-up hook.</summary>
    public static void Init()
    {
        SetLanguage(DeviceLanguage);
        if (RemoteConfigManager.RemoteLocalization.Changes.Count > 0)
        {
            UpdateFromRemote();
        }
        else
        {
            RemoteConfigManager.Update += UpdateFromRemote;
        }
    }

    public static void SetLanguage(LanguageType language)
    {
        LocalizationText.SetLanguage(language);
        if (State.OverridesArrived)
        {
            ApplyOverrides();
        }

        UpdateFont(language);
        Events.OnLanguageChange(language.GetLocalizationTextKey());
    }

    private static void UpdateFromRemote()
    {
        RemoteConfigManager.Update -= UpdateFromRemote;
        State.OverridesArrived = true;
        ApplyOverrides();
    }

    private static void ApplyOverrides()
    {
        var language = LocalizationText.GetLanguage().ToLowerInvariant();
        var content = LocalizationText.Content;
        State.RemoteKeys.Clear();
        foreach (var entry in RemoteConfigManager.RemoteLocalization.Changes.Where(entry => content.ContainsKey(entry.Key)))
        {
            foreach (var pair in entry.Pairs.Where(pair => pair.Lang.ToLowerInvariant() == language))
            {
                content[entry.Key] = pair.Value;
                State.RemoteKeys.Add(entry.Key);
            }
        }
    }

    private static void UpdateFont(LanguageType language)
    {
        var wanted = language is LanguageType.Chinese or LanguageType.Korean or LanguageType.Japanese ? CjkFontName : GlobalFontName;
        var entry = Orvane.UI.Text.AvailableFontData.FirstOrDefault(data => data.Name == wanted);
        if (entry is null)
        {
            Debug.LogError(DebugExtensions.Null("UpdateFont", "font"));
            return;
        }

        Font = entry.Font;
    }

    private sealed class ManagerState
    {
        public Font? Font { get; set; }

        public bool OverridesArrived { get; set; }

        public HashSet<string> RemoteKeys { get; } = new(StringComparer.Ordinal);
    }
}
