using Platform.GameServices;

/// <summary>The sign-in buttons' one action: sign out when signed in, sign in otherwise, with the click sound the button gives each way.</summary>
public static class SignInToggle
{
    /// <param name="positiveWhenSignedIn">Whether signing out sounds the positive click (and signing in the negative), or the reverse.</param>
    public static void Toggle(bool positiveWhenSignedIn)
    {
        var services = LocalGameServices.Current;
        var signedIn = services.IsSignedIn;
        if (signedIn == positiveWhenSignedIn)
        {
            GameSound.PositiveClick();
        }
        else
        {
            GameSound.NegativeClick();
        }

        if (signedIn)
        {
            services.SignOut();
        }
        else
        {
            services.SignIn();
        }
    }
}
