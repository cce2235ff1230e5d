/// <summary>Turns the end of a board into victory or loss for the screens.</summary>
public static class GameController
{
    public static event Action<Reason>? Victory;

    public static event Action<Reason>? Loose;

    public static void InvokeVictory(Reason reason)
    {
        if (reason == Reason.GameOver && Pigmora2.GameController.Level.levelNumber == LoadGame.TutorialLevel)
        {
            return;
        }

        Victory?.Invoke(reason);
    }

    public static void InvokeLose(Reason reason) => Loose?.Invoke(reason);
}
