using Orvane.UI;

/// <summary>The tutorial level's screen pieces: the prompt window with its label, the finger, and the board's holder.</summary>
public sealed class GUIController : Listener
{
    public static GUIController? instance;

    public Text? _tutorialLabel;

    public GameObject? tutWindow;

    public bool tutorialFlag;

    public int _tutorialStep;

    public FingerTutorial? finger;

    public GameObject? _pixel;

    public Transform? crossIcon;

    public static Text? TutorialLabel => instance?._tutorialLabel;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }
}
