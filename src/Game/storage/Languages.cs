/*
 * Keeps the number of the page being shown and swaps two page objects when an arrow is used. Both
 * arrow methods go through TurnTo, which switches the pages, recolours the arrows and plays the
 * click. Page 0 counts as shown from the start, but nothing here activates it.
 */
using Engine.Sprites;

/// <summary>
/// The two-page language picker of the settings page. The arrow that leads nowhere is red, the one
/// that turns the page green.
/// </summary>
public class Languages : Listener
{
    public BaseSprite? left;
    public BaseSprite? right;
    public List<GameObject> pages = new();

    private int _currentPage;

    /// <summary>The picker, recorded when it is created.</summary>
    public static Languages? Instance
    {
        get => Runtime.Current.Service<Holder>().Picker;
        private set => Runtime.Current.Service<Holder>().Picker = value;
    }

    public void RightPage() => TurnTo(from: 0, to: 1);

    public void LeftPage() => TurnTo(from: 1, to: 0);

    protected override void Awake()
    {
        // The base call subscribes the event handlers; without it this component would hear
        // nothing from the hub.
        base.Awake();
        Instance = this;
    }

    protected override void Start() => TintArrows();

    private void TurnTo(int from, int to)
    {
        // A turn towards a missing page stops here: RightPage on page 1 changes nothing and makes
        // no sound.
        if (_currentPage != from)
        {
            return;
        }

        SetPageActive(from, false);
        _currentPage = to;
        SetPageActive(to, true);
        TintArrows();
        GameSound.PositiveClick();
    }

    private void SetPageActive(int page, bool active)
    {
        // With fewer than two pages the absent one is skipped, though _currentPage still moves.
        if (page < pages.Count)
        {
            pages[page].SetActive(active);
        }
    }

    private void TintArrows()
    {
        var red = Colors.GetGameColor(ColorType.Red);
        var green = Colors.GetGameColor(ColorType.Green);
        var onSecondPage = _currentPage == 1;
        if (left is not null)
        {
            left.Color = onSecondPage ? green : red;
        }

        if (right is not null)
        {
            right.Color = onSecondPage ? red : green;
        }
    }

    private sealed class Holder
    {
        public Languages? Picker;
    }
}
