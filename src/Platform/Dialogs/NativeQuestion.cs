namespace Platform.Dialogs;

/// <summary>A yes/no question of the platform; its answer is given once.</summary>
public sealed class NativeQuestion
{
    private Action<bool>? answered;

    public NativeQuestion(string title, string text, Action<bool> answered)
    {
        Title = title;
        Text = text;
        this.answered = answered;
    }

    public string Title { get; }

    public string Text { get; }

    public void Answer(bool yes)
    {
        var handler = answered;
        answered = null;
        handler?.Invoke(yes);
    }
}
