using System.Globalization;
using Orvane.UI;

/// <summary>
/// The lock over a level panel that is not open yet: it shows the stars still needed, and a tap
/// buys the panel when the player has the coins (a coin short, nothing is spent).
/// </summary>
public class Locker : Behaviour
{
    public Button? _button;

    public Text? _headText;

    public Text? _descriptionText;

    public int _price = 1000;

    public int _coefficient = AdventureLevelController.StarsPerPanel;

    public int _id;

    public int _needStars;

    public GameObject? _target;

    public void Initialize(GameObject target, int panel)
    {
        _target = target;
        _id = panel;
        if (AdventureLevelController.IsPanelUnlocked(panel))
        {
            Destroy(GameObject);
            return;
        }

        target.SetActive(false);
        _needStars = _id * _coefficient;
        if (_button is not null)
        {
            _button.Click += OnClick;
        }
    }

    public void TextUpdate()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        _headText?.SetValue(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", AdventureLevelController.Stars, _needStars), true);
        _descriptionText?.SetValue(LocalizationText.GetText("locked").Replace("@", _needStars.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), true);
    }

    public void Unlock()
    {
        _target?.SetActive(true);
        Destroy(GameObject);
    }

    /// <summary>Buys the panel at once when the balance covers the price; there is no confirmation.</summary>
    public void OnClick()
    {
        if (!Shop.TrySpend(_price))
        {
            GameSound.NegativeClick();
            return;
        }

        GameSound.Donate();
        DataBase.SetString(AdventureLevelController.PanelKey(_id), AdventureLevelController.PanelBoughtFlag);
        Unlock();
    }
}
