/*
 * Turns the messages and questions raised by NativeDialogs into a box of the game. OnMessage and
 * OnQuestion pack the texts and any question into a ViewParam and open the box by its type;
 * OnOpenStart unpacks them and shows either OK or yes and no. The question field holds the
 * question still waiting for its reply, and each path that replies clears it first, so the closing
 * that follows cannot reply again.
 */
using Content.Style;
using Engine.Tweening;
using Orvane.UI;
using Platform.Dialogs;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>
/// The platform's native message box and yes/no question, drawn by the game over everything else:
/// a message has its OK, a question its yes and no. Boxes asked for while one shows wait their turn.
/// A question closed any other way (the back key) is answered no, so its asker always hears back.
/// </summary>
public sealed class NativeDialogBox : MessageBox
{
    public const string TitleName = "Title";
    public const string TextName = "Text";
    public const string QuestionName = "Question";
    private const float ClosedScale = 0.6f;

    /// <summary>
    /// Null for a message, and for a question once its reply is on the way.
    /// </summary>
    private NativeQuestion? question;

    public Transform? Container { get; set; }

    public Label? TitleLabel { get; set; }

    public Label? TextLabel { get; set; }

    public Button? OkButton { get; set; }

    public Button? YesButton { get; set; }

    public Button? NoButton { get; set; }

    public override void OnCreate()
    {
        // These events are static and keep a reference to the box, so OnDestroy has to remove both
        // handlers.
        NativeDialogs.MessageShown += OnMessage;
        NativeDialogs.QuestionAsked += OnQuestion;
        OkButton!.Click += OnOk;
        YesButton!.Click += () => Answer(true);
        NoButton!.Click += () => Answer(false);
    }

    public override void OnOpenStart(ViewParam param)
    {
        TitleLabel!.SetValue(param[TitleName] as string, true);
        TextLabel!.SetValue(param[TextName] as string, true);
        question = param[QuestionName] as NativeQuestion;
        OkButton!.GameObject.SetActive(question is null);
        YesButton!.GameObject.SetActive(question is not null);
        NoButton!.GameObject.SetActive(question is not null);
    }

    public override void OnCloseStart()
    {
        // Finds a question only when the box closes without passing through Answer, which clears
        // the field before closing.
        var unanswered = question;
        question = null;
        unanswered?.Answer(false);
    }

    public override void BackPressed()
    {
        if (question is null)
        {
            OnOk();
        }
        else
        {
            Answer(false);
        }
    }

    public override void PlayAnimationOpen(View? previous)
    {
        PlaceAt(Transform, Vector2.Zero);
        Container!.LocalScale = new Vector3(ClosedScale, ClosedScale, 1f);
        Container.ScaleTo(1f, InterfaceStyle.PopupOpenDuration).SetEase(Ease.OutBack).OnComplete(CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? next) => Container!.ScaleTo(ClosedScale, InterfaceStyle.PopupCloseDuration).SetEase(Ease.InQuad).OnComplete(() =>
    {
        // Parked only once the shrinking has ended, or the box would vanish before its animation
        // was seen.
        Park(Transform);
        CompleteAnimationClose();
    });

    protected override void OnDestroy()
    {
        NativeDialogs.MessageShown -= OnMessage;
        NativeDialogs.QuestionAsked -= OnQuestion;
        base.OnDestroy();
    }

    private static ViewParam Param(string title, string text, NativeQuestion? asked)
    {
        var param = new ViewParam(TitleName, title);
        param.Add(TextName, text);
        // A message stores null here, which OnOpenStart reads as a box with OK only.
        param.Add(QuestionName, asked);
        return param;
    }

    private void OnMessage(string title, string text) => BaseMessageBox.Open(GetType(), Param(title, text, null));

    /// <summary>
    /// The question travels in the parameters, as writing it to the field now would replace the one
    /// on screen.
    /// </summary>
    private void OnQuestion(NativeQuestion asked) => BaseMessageBox.Open(GetType(), Param(asked.Title, asked.Text, asked));

    private void OnOk()
    {
        // Taps while the box is still opening or already leaving are ignored, so one tap cannot
        // close the next box.
        if (State == ViewState.Open)
        {
            GameSound.PositiveClick();
            BaseMessageBox.CloseLast();
        }
    }

    // The box leaves first: an answer may end the run (a restored save quits).
    private void Answer(bool yes)
    {
        if (State != ViewState.Open || question is not { } asked)
        {
            return;
        }

        if (yes)
        {
            GameSound.PositiveClick();
        }
        else
        {
            GameSound.NegativeClick();
        }

        // Must come before CloseLast: OnCloseStart would otherwise find the question and answer it
        // no, even after a yes.
        question = null;
        BaseMessageBox.CloseLast();
        asked.Answer(yes);
    }
}
