/// <summary>The sign-in button of the settings page: it signs the player out when signed in, and in otherwise.</summary>
public class GoogleLoginButtonClick : SignInTintedButtonClick
{
    public override void Click() => SignInToggle.Toggle(positiveWhenSignedIn: false);
}
