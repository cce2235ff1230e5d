using Orvane.ObjectPool;
using Orvane.UI;
using Pigmora2;
using Tutorials;

/// <summary>
/// The page of the teaching scenes: the shape introductions, the tutorial level and the captions
/// before the first bonus level. Each scene's end leads on to the campaign level that follows it.
/// The back key does nothing here: the introductions have their skip button, the captions a tap.
/// </summary>
public sealed class GameTutorialPage : Page
{
    public const string FigureTutorialKey = "FigureTutorialKey";
    public const string IntroLevelKey = "IntroLevelKey";
    public const string BonusLevelTutorialKey = "BonusLevelTutorialKey";
    public const string WrongParametersMessage = "Something goes wrong!";

    public GameButtonManager? _buttonManager;

    private Transform? _boardHome;

    /// <summary>
    /// Opens the game page on a campaign level. The one board renderer the two pages share goes
    /// back to the game page first, so the level is built where it is played.
    /// </summary>
    public static void StartLevel(int level)
    {
        GetPage<GameTutorialPage>()?.ReturnBoard();
        AdventureLevelController.OpenAdventure(level);
    }

    public override void OnCreate()
    {
        base.OnCreate();
        Intro.CubicIntroEnd += PlayTutorialLevel;
        Intro.Level6IntroEnd += StartSix;
        Intro.Level11IntroEnd += StartEleven;
        Intro.Level16IntroEnd += StartSixteen;
        Tutorial.End += StartOne;
    }

    public override void OnOpenStart(ViewParam param)
    {
        GameSound.StopMusic(0f);
        if (GUIController.instance?._pixel is { } pixel)
        {
            var at = pixel.Transform.LocalPosition;
            pixel.Transform.LocalPosition = new Vector3(0f, 0f, at.Z);
        }

        if (param.GetValueOrDefault(FigureTutorialKey, false))
        {
            Intro.Instance?.StartIntro(param.GetValueOrDefault(IntroLevelKey, 1));
        }
        else if (param.GetValueOrDefault(BonusLevelTutorialKey, false))
        {
            Pool.Get<BonusLevelIntro>(null, Vector3.Zero, true)?.Show(() => StartLevel(AdventureLevelController.BonusLevel));
        }
        else
        {
            Debug.LogError(WrongParametersMessage);
            Intro.Instance?.StartIntro(1);
        }
    }

    public override void OnCloseComplete()
    {
        _buttonManager?.Clear();
        base.OnCloseComplete();
    }

    protected override void OnDestroy()
    {
        Intro.CubicIntroEnd -= PlayTutorialLevel;
        Intro.Level6IntroEnd -= StartSix;
        Intro.Level11IntroEnd -= StartEleven;
        Intro.Level16IntroEnd -= StartSixteen;
        Tutorial.End -= StartOne;
        base.OnDestroy();
    }

    private static void StartOne() => StartLevel(1);

    private static void StartSix() => StartLevel(6);

    private static void StartEleven() => StartLevel(11);

    private static void StartSixteen() => StartLevel(16);

    private void PlayTutorialLevel()
    {
        GameSound.GameMusic();
        BorrowBoard();
        GameController.instance?.Request(LoadGame.TutorialLevel, 0, 0);
    }

    // The tutorial board is drawn on this page by the game page's renderer, held where this page
    // centres its board.
    private void BorrowBoard()
    {
        if (LevelRenderer.Instance is not { } renderer || _boardHome is not null)
        {
            return;
        }

        _boardHome = renderer.Transform.Parent;
        var holder = GUIController.instance?._pixel?.Transform ?? Transform;
        renderer.Transform.SetParent(holder, false);
    }

    private void ReturnBoard()
    {
        if (_boardHome is null || LevelRenderer.Instance is not { } renderer)
        {
            return;
        }

        renderer.Transform.SetParent(_boardHome, false);
        _boardHome = null;
    }
}
