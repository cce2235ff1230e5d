using Orvane.UI;

/// <summary>
/// The base of the game's click handlers: it sits beside a button on the same object (adding one
/// when there is none) and runs <see cref="Click"/> on each of that button's clicks.
/// </summary>
public abstract class ButtonClick : Behaviour
{
    public Button Button { get; private set; } = null!;

    /// <summary>
    /// Finds the button and subscribes. Subclasses call it again from their own set-up, so it
    /// drops an earlier subscription first: one tap must run the action once, not once per call.
    /// </summary>
    public virtual void Initialize()
    {
        Unsubscribe();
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

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (Button is not null)
        {
            Button.Click -= Click;
        }
    }
}
