using System.Globalization;

/// <summary>The duel front: sends this phone's palette moves and replays the other phone's.</summary>
public class NetworkGame : Behaviour
{
    private const string StepPrefix = "step:";

    public static NetworkGame? instance;

    public static event Action<int>? EnemyClick
    {
        add => Duel.EnemyClick += value;
        remove => Duel.EnemyClick -= value;
    }

    /// <summary>This phone's player index in a duel: 0 moves first.</summary>
    public static int MyPlayerNumber
    {
        get => Duel.MyPlayerNumber;
        set => Duel.MyPlayerNumber = value;
    }

    /// <summary>A bot dressed as a player is on the other side of the duel in play.</summary>
    public static bool fakeGame
    {
        get => Duel.FakeGame;
        set => Duel.FakeGame = value;
    }

    /// <summary>Where the duel's text messages go, reliably, to the other phone.</summary>
    public Action<string>? Transport { get; set; }

    public void Send(int player, byte colour)
        => Transport?.Invoke(string.Format(CultureInfo.InvariantCulture, StepPrefix + "{0},{1}", player, colour));

    /// <summary>A message from the other phone; a move is replayed as a press of its colour.</summary>
    public void Receive(string message)
    {
        if (message.StartsWith(StepPrefix, StringComparison.Ordinal)
            && message.Length > StepPrefix.Length + 2
            && int.TryParse(message.AsSpan(StepPrefix.Length + 2), NumberStyles.None, CultureInfo.InvariantCulture, out var colour))
        {
            Duel.EnemyClick?.Invoke(colour);
        }
    }

    private static DuelState Duel => Runtime.Current.Service<DuelState>();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // The duel's side and listeners belong to the running game, so a palette of an earlier run is never pressed.
    private sealed class DuelState
    {
        public Action<int>? EnemyClick { get; set; }

        public int MyPlayerNumber { get; set; }

        public bool FakeGame { get; set; }
    }
}
