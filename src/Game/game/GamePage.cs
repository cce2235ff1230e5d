/// <summary>The game page: the mode it is open in, or was open in last.</summary>
public class GamePage
{
    public enum GameMode
    {
        Tutorial = 0,
        Adventure = 1,
        Multiplayer = 2,
        Daily = 3,
        PVE = 4,
        PVP = 5,
    }

    public static GameMode GetMode
    {
        get => Runtime.Current.Service<LastMode>().Mode;
        internal set => Runtime.Current.Service<LastMode>().Mode = value;
    }

    // Each run starts in the campaign mode, whatever an earlier run left open.
    private sealed class LastMode
    {
        public GameMode Mode { get; set; } = GameMode.Adventure;
    }
}
