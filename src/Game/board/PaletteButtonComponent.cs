/// <summary>The touch control of a palette button: a release that is a click raises <see cref="Click"/>.</summary>
public class PaletteButtonComponent : Behaviour
{
    public event Action? Click;

    public event Action? Down;

    public event Action? Release;

    public bool Interactively { get; set; } = true;

    /// <summary>A touch pressed and released on the button without moving: a click only while the button is interactive.</summary>
    public void Tap()
    {
        try
        {
            Down?.Invoke();
            var isClick = Interactively;
            Release?.Invoke();
            if (isClick)
            {
                Click?.Invoke();
            }
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
