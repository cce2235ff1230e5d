using Data;
using Engine.Tweening;

namespace UI;

/// <summary>
/// The label that names the colour a campaign board asks for. It slides in from the left when the
/// page opens on a level whose task is still open, and stays away for a level whose task is done.
/// </summary>
public sealed class TaskLabel : Behaviour
{
    public const string TextKey = "task_color";
    public const float HiddenX = -7f;
    public const float ShowSeconds = 1f;
    public const float HideSeconds = 0.5f;

    public Orvane.UI.Text? _label;

    private bool _needTask;

    public string Text
    {
        get => _label?.Value ?? string.Empty;
        set => _label?.SetValue(value, true);
    }

    /// <summary>The text of the current board's task: the task line with the name of its colour.</summary>
    public static string GetLabelText()
        => LocalizationText.GetText(TextKey).Replace("@", LocalizationText.GetText(ColourKey()), StringComparison.Ordinal);

    /// <summary>Slides the label in; on a level whose task is done, a tween of no length that shows nothing.</summary>
    public Tweener Show()
    {
        var board = Pigmora2.GameController.Level;
        _needTask = board.TaskColor is not null && !LevelData.HasTask(LevelData.GetInfo(board.levelNumber));
        if (!_needTask)
        {
            GameObject.SetActive(false);
            return Tween.Delay(0f);
        }

        TextUpdate();
        GameObject.SetActive(true);
        Tween.Kill(Transform);
        Transform.LocalPosition = Transform.LocalPosition with { X = HiddenX };
        return Transform.LocalMoveXTo(0f, ShowSeconds).SetEase(Ease.InOutBack);
    }

    public Tweener Hide()
    {
        _needTask = false;
        Tween.Kill(Transform);
        return Transform.LocalMoveXTo(HiddenX, HideSeconds).SetEase(Ease.InOutBack).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Names the task again (the board may have changed); the tutorial keeps its own words.</summary>
    public void TextUpdate()
    {
        if (!_needTask || GamePage.IsOpenIn(GamePage.GameMode.Tutorial))
        {
            return;
        }

        Text = GetLabelText();
        if (_label is not null && Pigmora2.GameController.Level.TaskColor is { } task)
        {
            _label.Color = Colors.GetGameColor(task);
        }
    }

    private static string ColourKey()
        => (Pigmora2.GameController.Level.TaskColor?.ToString() ?? string.Empty).ToLowerInvariant();
}
