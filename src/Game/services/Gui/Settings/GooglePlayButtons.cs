/*
 * Links the two buttons to sign-in and saving and keeps their tint in step with the connection
 * state. Awake attaches the click and state handlers, and OnDestroy removes the same ones. Either
 * button may be missing and is then skipped.
 */
using Engine.Sprites;
using Orvane.UI;
using Platform.GameServices;

namespace Gui.Settings;

/// <summary>The settings page's pair of sign-in and save buttons, both tinted by the sign-in state.</summary>
public class GooglePlayButtons : Behaviour
{
    public Button? _loginButton;
    public Button? _saveButton;
    public BaseSprite? _loginSprite;
    public BaseSprite? _saveSprite;

    private LocalGameServices? _services;

    /// <summary>Signed in: signs out; otherwise signs in.</summary>
    public void OnClickLogin() => SignInToggle.Toggle(positiveWhenSignedIn: true);

    public void OnClickSave()
    {
        GameSound.PositiveClick();
        Saver.ShowSavedGamesUi();
    }

    public void UpdateColors(bool connected)
    {
        SignInTint.Apply(_loginSprite, connected);
        SignInTint.Apply(_saveSprite, connected);
    }

    protected override void Awake()
    {
        if (_loginButton is not null)
        {
            _loginButton.Click += OnClickLogin;
        }

        if (_saveButton is not null)
        {
            _saveButton.Click += OnClickSave;
        }

        _services = LocalGameServices.Current;
        _services.ConnectionStateChanged += UpdateColors;
        // The event tells only of changes, so the present state is applied once by hand.
        UpdateColors(_services.IsSignedIn);
    }

    protected override void OnDestroy()
    {
        if (_loginButton is not null)
        {
            _loginButton.Click -= OnClickLogin;
        }

        if (_saveButton is not null)
        {
            _saveButton.Click -= OnClickSave;
        }

        // Null if Awake never ran. Without the removal, the service would go on calling a
        // destroyed component.
        if (_services is not null)
        {
            _services.ConnectionStateChanged -= UpdateColors;
        }
    }
}
