using Engine.Sprites;
using Gui;
using Orvane.ObjectPool;
using Orvane.UI;

/// <summary>
/// The settings page of the menu: the music switch, the arrows of the language picker and the
/// buttons of the game services. It comes up from below and goes back down; the back button and the
/// back key lead to the menu. Builds other than the master build add the reset button, which wipes
/// every stored value and quits, and the version label.
/// </summary>
public sealed class SettingPage : TweenPage
{
    public Button? _leftButton;
    public Button? _rightButton;
    public ToggleButtonClick? _musicButton;

    /// <summary>The switch's face: the board's green while the music is on, its red while it is off.</summary>
    public BaseSprite? _musicFace;

    public static readonly Vector3 ResetPosition = new(0f, -3.62f, 0f);
    public static readonly Vector3 VersionPosition = new(0f, -4.5f, 0f);

    /// <summary>Taken from the pool in builds other than the master build; none in the master build.</summary>
    public Button? ResetButton { get; private set; }

    public VersionLabel? VersionLabel { get; private set; }

    public override Vector2 CenterOpenPosition => new(0f, -ScreenSize.Y);

    public override Vector2 CenterClosePosition => new(0f, -ScreenSize.Y);

    public override void ButtonsSetting()
    {
        _musicButton!.Switched += MusicSwitched;
        _musicButton.Switched += TintMusicSwitch;
        TintMusicSwitch(_musicButton.State);
        // The picker plays its click only when it turns; the arrow answers every tap.
        _leftButton!.Click += () => TurnLanguages(picker => picker.LeftPage());
        _rightButton!.Click += () => TurnLanguages(picker => picker.RightPage());
        if (!Version.IsMaster)
        {
            TakeDebugControls();
        }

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

    private void TintMusicSwitch(bool on)
    {
        if (_musicFace is not null)
        {
            _musicFace.Color = Colors.GetGameColor(on ? ColorType.Green : ColorType.Red);
        }
    }

    // Wipes both schemes' keys and quits: the next start is a first launch.
    private static void ResetProgress()
    {
        GameSound.NegativeClick();
        DataBase.DeleteAll();
        Preferences.Save();
        Application.Quit();
    }

    private void TakeDebugControls()
    {
        if (Pool.Button.Get<PoolableButton>(ButtonType.Reset, Center) is { } reset)
        {
            reset.Transform.LocalPosition = ResetPosition;
            ResetButton = reset.GetComponentInChildren<Button>();
            if (ResetButton is not null)
            {
                ResetButton.Click += ResetProgress;
            }
        }

        if (Pool.Label.Get<VersionLabel>(LabelType.Version, Center) is { } version)
        {
            version.Transform.LocalPosition = VersionPosition;
            VersionLabel = version;
        }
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
