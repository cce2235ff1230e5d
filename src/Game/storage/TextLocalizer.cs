using Localization;

/// <summary>A label that shows the text of its key in the current language and refreshes when the language changes.</summary>
public sealed class TextLocalizer : Listener
{
    public Orvane.UI.Text? _text;

    public string _key = string.Empty;

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    public override void OnLanguageChange(string lang) => Refresh();

    private void Refresh()
    {
        _text ??= GetComponent<Orvane.UI.Text>();
        if (_text is null)
        {
            Debug.LogError(DebugExtensions.Null("Refresh", "_text"));
            return;
        }

        _text.SetFont(LocalizationManager.Font, false);
        _text.SetValue(LocalizationText.GetText(_key), false);
        _text.Rebuild();
    }
}
