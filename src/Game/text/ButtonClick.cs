using Orvane.UI;

/// <summary>
/// The base of the game's click handlers: it sits beside a button on the same object (adding one
/// when there is none) and runs <see cref="Click"/> on each of that button's clicks.
/// </summary>
public abstract class ButtonClick : Behaviour
{
    public Button Button { get; private set; } = null!;

    /// <summary>Finds the button and subscribes; every call adds one subscription, none is ever removed.</summary>
    public virtual void Initialize()
    {
        Button = GetComponent<Button>()!;
        Button.Click += Click;
    }

    public abstract void Click();

    protected override void Awake()
    {
        if (GetComponent<Button>() is null)
        {
            GameObject.AddComponent<Button>();
        }

        Initialize();
    }
}
