using Orvane.UI;

/// <summary>
/// The settings page of the menu: the music switch, the arrows of the language picker and the
/// buttons of the game services. It comes up from below and goes back down; the back button and the
/// back key lead to the menu.
/// </summary>
public sealed class SettingPage : TweenPage
{
    public Button? _leftButton;
    public Button? _rightButton;
    public ToggleButtonClick? _musicButton;

    public override Vector2 CenterOpenPosition => new(0f, -ScreenSize.Y);

    public override Vector2 CenterClosePosition => new(0f, -ScreenSize.Y);

    public override void ButtonsSetting()
    {
        _musicButton!.Switched += MusicSwitched;
        // The picker plays its click only when it turns; the arrow answers every tap.
        _leftButton!.Click += () => TurnLanguages(picker => picker.LeftPage());
        _rightButton!.Click += () => TurnLanguages(picker => picker.RightPage());
        base.ButtonsSetting();
    }

    public override void OnOpenComplete()
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.Settings);
        GameSound.MenuMusic();
        base.OnOpenComplete();
    }

    public override void BackPressed()
    {
        GameSound.NegativeClick();
        PageManager.Open<MainPage>(null);
    }

    public override void BackButtonClick()
    {
        PageManager.Open<MainPage>(null);
        base.BackButtonClick();
    }

    // A switch turned off stops the music at once: a fade would keep it playing after the player said no.
    private static void MusicSwitched(bool on)
    {
        if (on)
        {
            GameSound.MenuMusic();
        }
        else
        {
            GameSound.StopMusic(0f);
        }
    }

    private static void TurnLanguages(Action<Languages> turn)
    {
        GameSound.PositiveClick();
        if (Languages.Instance is { } picker)
        {
            turn(picker);
        }
    }
}
