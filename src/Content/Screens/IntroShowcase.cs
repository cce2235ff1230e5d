/*
 * Plays the four introductions in an endless ring inside a real tutorial page. Start opens the
 * page and subscribes PlayNext to the end event of each introduction, so every ending starts the
 * next one. The page's template must be registered under its path before the scene loads.
 */
using Orvane;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The shape introductions on their own, one after the other without end, for measuring their
/// frames against the empty window (--scene IntroShowcase --bench).
/// </summary>
public sealed class IntroShowcase : Behaviour
{
    public const string SceneName = "IntroShowcase";

    private Intro? intro;
    private int number;

    public static void Register() => SceneManager.RegisterScene(SceneName, () => new GameObject(nameof(IntroShowcase)).AddComponent<IntroShowcase>());

    protected override void Start()
    {
        SceneManager.LoadScene(Framework.InterfaceCameras.SceneName, LoadSceneMode.Additive);
        InputManager.Init();
        SoundResources.Init();
        var page = EngineObject.Instantiate(Resources.Load<Template>(GameTutorialPageContent.Path)!);
        page.Transform.Position = Vector3.Zero;
        intro = page.GetComponentInChildren<Intro>(includeInactive: true);
        Intro.CubicIntroEnd += PlayNext;
        Intro.Level6IntroEnd += PlayNext;
        Intro.Level11IntroEnd += PlayNext;
        Intro.Level16IntroEnd += PlayNext;
        DelayedCall.OnNextFrameRun(PlayNext);
    }

    /// <summary>
    /// The events are static and would otherwise keep calling into this object after its scene is
    /// gone.
    /// </summary>
    protected override void OnDestroy()
    {
        Intro.CubicIntroEnd -= PlayNext;
        Intro.Level6IntroEnd -= PlayNext;
        Intro.Level11IntroEnd -= PlayNext;
        Intro.Level16IntroEnd -= PlayNext;
    }

    private void PlayNext()
    {
        // Runs 1, 2, 3, 4 and back to 1: from the initial 0 it gives 1, and 4 % 4 + 1 is 1 again.
        number = (number % 4) + 1;
        intro?.StartIntro(number);
    }
}
