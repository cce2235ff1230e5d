using Engine.Sprites;
using Platform.GameServices;

/// <summary>A click handler whose sprite follows the sign-in state of the game services from its creation on.</summary>
public abstract class SignInTintedButtonClick : ButtonClick
{
    public BaseSprite? _sprite;

    private LocalGameServices? _services;

    public void UpdateColors(bool connected) => SignInTint.Apply(_sprite, connected);

    protected override void Awake()
    {
        base.Awake();
        _services = LocalGameServices.Current;
        _services.ConnectionStateChanged += UpdateColors;
        UpdateColors(_services.IsSignedIn);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_services is not null)
        {
            _services.ConnectionStateChanged -= UpdateColors;
        }
    }
}
