using System.Globalization;
using Orvane.UI;

/// <summary>A text that mirrors the coin balance; every one made in a run is refreshed whenever the balance is written.</summary>
public class CoinsUI : Behaviour
{
    public Text? _text;

    private static List<Text> Texts => Runtime.Current.Service<RegisteredTexts>().Texts;

    public static void Refill()
    {
        var balance = Shop.Gold.ToString(CultureInfo.InvariantCulture);
        foreach (var text in Texts)
        {
            if (EngineObject.Exists(text))
            {
                text.Value = balance;
            }
        }
    }

    protected override void Awake()
    {
        _text ??= GetComponent<Text>();
        if (_text is not null)
        {
            Texts.Add(_text);
            _text.Value = Shop.Gold.ToString(CultureInfo.InvariantCulture);
        }
    }

    private sealed class RegisteredTexts
    {
        public List<Text> Texts { get; } = new();
    }
}
