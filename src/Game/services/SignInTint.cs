using Engine.Sprites;
using Platform.GameServices;

/// <summary>The colour of the sign-in and save buttons: the board's green while signed in to the game services, its red otherwise.</summary>
public static class SignInTint
{
    public static Color Of(bool connected) => Colors.GetGameColor(connected ? ColorType.Green : ColorType.Red);

    public static void Apply(BaseSprite? sprite, bool connected)
    {
        if (sprite is not null)
        {
            sprite.Color = Of(connected);
        }
    }

    public static void Apply(BaseSprite? sprite) => Apply(sprite, LocalGameServices.Current.IsSignedIn);
}
