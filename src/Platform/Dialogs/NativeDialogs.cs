using Engine;

namespace Platform.Dialogs;

/// <summary>
/// The platform's native message boxes and yes/no dialog. Each is logged and handed to whoever
/// draws it (the desktop host, or a test); a question waits until it is answered.
/// </summary>
public static class NativeDialogs
{
    /// <summary>A message box was shown: its title and text.</summary>
    public static event Action<string, string>? MessageShown
    {
        add => State.MessageShown += value;
        remove => State.MessageShown -= value;
    }

    /// <summary>A yes/no question was asked and waits for its answer.</summary>
    public static event Action<NativeQuestion>? QuestionAsked
    {
        add => State.QuestionAsked += value;
        remove => State.QuestionAsked -= value;
    }

    /// <summary>The question waiting for its answer, if any.</summary>
    public static NativeQuestion? Pending => State.Pending;

    private static DialogState State => Runtime.Current.Service<DialogState>();

    public static void ShowMessage(string title, string text)
    {
        Debug.Log($"{title}: {text}");
        State.MessageShown?.Invoke(title, text);
    }

    /// <summary>Asks a yes/no question; an earlier unanswered one is answered no.</summary>
    public static void AskYesNo(string title, string text, Action<bool> answered)
    {
        Pending?.Answer(false);
        Debug.Log($"{title}: {text}");
        var question = new NativeQuestion(title, text, answer =>
        {
            State.Pending = null;
            answered(answer);
        });
        State.Pending = question;
        State.QuestionAsked?.Invoke(question);
    }

    private sealed class DialogState
    {
        public Action<string, string>? MessageShown { get; set; }

        public NativeQuestion? Pending { get; set; }

        public Action<NativeQuestion>? QuestionAsked { get; set; }
    }
}
