/// <summary>Turns the end of a board into victory or loss for the screens.</summary>
public static class GameController
{
    public static event Action<Reason>? Victory
    {
        add => Handlers.Victory += value;
        remove => Handlers.Victory -= value;
    }

    public static event Action<Reason>? Loose
    {
        add => Handlers.Loose += value;
        remove => Handlers.Loose -= value;
    }

    private static EndHandlers Handlers => Runtime.Current.Service<EndHandlers>();

    public static void InvokeVictory(Reason reason)
    {
        if (reason == Reason.GameOver && Pigmora2.GameController.Level.levelNumber == LoadGame.TutorialLevel)
        {
            return;
        }

        Handlers.Victory?.Invoke(reason);
    }

    public static void InvokeLose(Reason reason) => Handlers.Loose?.Invoke(reason);

    // The handlers belong to the running game: a page of an earlier run is never told of this run's end.
    private sealed class EndHandlers
    {
        public Action<Reason>? Victory { get; set; }

        public Action<Reason>? Loose { get; set; }
    }
}
