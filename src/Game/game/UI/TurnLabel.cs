using Engine.Tweening;

namespace UI;

/// <summary>
/// The label that says whose turn it is in a game of two: it slides in from the left with the
/// page and away again when the page closes.
/// </summary>
public sealed class TurnLabel : Behaviour
{
    public const string MyTurnKey = "yourstep";
    public const string EnemyTurnKey = "enemysstep";
    public const float HiddenX = -7f;
    public const float ShowSeconds = 1f;
    public const float HideSeconds = 0.5f;

    public Orvane.UI.Text? _label;

    public Tweener Show(bool isMyTurn)
    {
        TextUpdate(isMyTurn);
        GameObject.SetActive(true);
        Tween.Kill(Transform);
        Transform.LocalPosition = Transform.LocalPosition with { X = HiddenX };
        return Transform.LocalMoveXTo(0f, ShowSeconds).SetEase(Ease.InOutBack);
    }

    public Tweener Hide()
    {
        Tween.Kill(Transform);
        return Transform.LocalMoveXTo(HiddenX, HideSeconds).SetEase(Ease.InOutBack).OnComplete(() => GameObject.SetActive(false));
    }

    public void TextUpdate(bool isMyTurn) => _label?.SetValue(LocalizationText.GetText(isMyTurn ? MyTurnKey : EnemyTurnKey), true);
}
