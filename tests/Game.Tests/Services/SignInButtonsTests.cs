/*
 * Exercises the sign-in and save buttons against the local game services on a headless host.
 * Tinted builds a button together with its sprite, a tap is a direct call of Click or
 * OnClickLogin, and the checks read the sign-in state, the sprite colours or the request raised by
 * the local saved games.
 */
using Engine;
using Engine.Hosting;
using Engine.Sprites;
using Platform.GameServices;
using Platform.SavedGames;

namespace Game.Tests.Services;

/// <summary>The sign-in and save buttons: what a tap does, and their tint following the sign-in state.</summary>
public sealed class SignInButtonsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void TheLoginButtonTogglesTheSignInAndEveryButtonIsTintedByIt()
    {
        var login = Tinted<GoogleLoginButtonClick>();
        var save = Tinted<SaveButtonClick>();
        var pair = new GameObject("Pair");
        // Kept inactive until the sprite is assigned, so that the component wakes with _saveSprite
        // already set.
        pair.SetActive(false);
        var buttons = pair.AddComponent<Gui.Settings.GooglePlayButtons>();
        buttons._saveSprite = pair.AddComponent<SimpleSprite>();
        pair.SetActive(true);
        Assert.Equal(SignInTint.Of(false), login._sprite!.Color);

        login.Click();
        Assert.True(LocalGameServices.Current.IsSignedIn);
        Assert.All(new[] { login._sprite.Color, save._sprite!.Color, buttons._saveSprite.Color }, color => Assert.Equal(SignInTint.Of(true), color));

        // This tap comes from another component than the first, yet the save button's tint
        // follows, so the state is shared and not kept per button.
        buttons.OnClickLogin();
        Assert.False(LocalGameServices.Current.IsSignedIn);
        Assert.Equal(SignInTint.Of(false), save._sprite.Color);
        // Without this, two equal tints would let the colour checks above pass with no tinting
        // done.
        Assert.NotEqual(SignInTint.Of(true), SignInTint.Of(false));
    }

    [Fact]
    public void ATapOnSaveOpensTheSavedGamesScreenOnce()
    {
        var requests = new List<SavedGamesScreenRequest>();
        LocalSavedGames.Current.ScreenRequested += requests.Add;
        var save = Tinted<SaveButtonClick>();

        save.Click();

        Assert.Equal([new SavedGamesScreenRequest("Pigmora", 5, true, true)], requests);
    }

    public void Dispose() => host.Dispose();

    private static T Tinted<T>() where T : SignInTintedButtonClick, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.SetActive(false);
        var click = holder.AddComponent<T>();
        click._sprite = holder.AddComponent<SimpleSprite>();
        holder.SetActive(true);
        return click;
    }
}
