namespace Engine;

/// <summary>Facts about the running application and its life: version, language, data folder, focus, quit.</summary>
public static class Application
{
    private static Action? quitting;
    private static Action? shutDown;

    public static event Action Quitting
    {
        add => quitting += value;
        remove => quitting -= value;
    }

    /// <summary>Raised after every object has gone at quit; hosts save and close here.</summary>
    public static event Action ShutDown
    {
        add => shutDown += value;
        remove => shutDown -= value;
    }

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    /// <summary>Frames per second the host aims at; -1 lets it run as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static string Version { get; set; } = "1.0.0";

    public static string ProductName { get; set; } = "Pigmora";

    /// <summary>The player's system language as an English name ("English", "Russian", ...).</summary>
    public static string SystemLanguage { get; set; } = "English";

    public static string PersistentDataPath => Runtime.Current.DataPath;

    /// <summary>True on a desktop build; there is no mobile runtime here.</summary>
    public static bool IsMobilePlatform => false;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsPlaying => Runtime.HasCurrent && !Runtime.Current.HasShutDown;

    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>Called by the host when the window gains or loses focus.</summary>
    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        Runtime.Current.BroadcastFocus(focused);
        FocusChanged?.Invoke(focused);
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Runtime.Current.BroadcastPause(paused);
        PauseChanged?.Invoke(paused);
    }

    internal static void Reset()
    {
        quitting = null;
        shutDown = null;
        FocusChanged = null;
        PauseChanged = null;
        IsFocused = true;
        IsPaused = false;
        TargetFrameRate = -1;
    }

    internal static void RaiseQuitting() => quitting?.Invoke();

    internal static void RaiseShutDown() => shutDown?.Invoke();
}
