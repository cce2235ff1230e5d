using Orvane;

namespace AR;

/// <summary>
/// The switch of the AR mode. No menu path turns it on, so the page rules that depend on it never
/// run in play; the AR scene itself cannot start on a device without AR.
/// </summary>
public static class ARManager
{
    /// <summary>True only while the AR mode is switched on.</summary>
    public static bool IsActive
    {
        get => Switches.IsActive;
        set => Switches.IsActive = value;
    }

    /// <summary>Whether the current page shows the board in AR; the page rules set and clear it.</summary>
    public static bool IsEnabled
    {
        get => Switches.IsEnabled;
        set => Switches.IsEnabled = value;
    }

    private static State Switches => Runtime.Current.Service<State>();

    /// <summary>
    /// Sets the AR scene up before a game; without an AR session the player can only back out, which
    /// switches the mode off and goes on with <paramref name="completion"/> on the next frame.
    /// </summary>
    public static void SetupScene(Action completion)
    {
        IsActive = false;
        DelayedCall.OnNextFrameRun(completion);
    }

    /// <summary>Clears the AR scene; with no session to end, it goes on with <paramref name="completion"/> at once.</summary>
    public static void ClearScene(Action completion) => completion();

    private sealed class State
    {
        public bool IsActive;
        public bool IsEnabled;
    }
}
