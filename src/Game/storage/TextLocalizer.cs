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
        var text = LocalizationText.GetText(_key);
        if (LocalizationManager.IsRemoteText(_key))
        {
            _text.SetPlainValue(text, false);
        }
        else
        {
            _text.SetValue(text, false);
        }

        _text.Rebuild();
    }
}
