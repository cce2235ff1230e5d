using Content;
using Engine;
using Engine.Audio;
using Engine.Scenes;

namespace Desktop;

/// <summary>
/// Everything of the running game that needs no window: its log, clock, runtime, sound card and
/// opening scene. It touches no window, so it can be made while the window opens.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const string FirstScene = "Showcase";

    private readonly LogSinks log;

    public GameWorld(HostOptions options)
    {
        log = new LogSinks(options.DataDirectory);
        Clock = new DesktopClock(options.FixedDelta);
        Runtime = new Runtime(Clock, options.DataDirectory);
        Audio = new RaylibAudio();
        Runtime.SetService<IAudioBackend>(Audio);
        GameContent.Install();
        SceneManager.LoadScene(options.Scene ?? FirstScene);
    }

    public DesktopClock Clock { get; }

    public Runtime Runtime { get; }

    public RaylibAudio Audio { get; }

    /// <summary>Quit events, then every object goes and the preferences are saved.</summary>
    public void End() => Runtime.Shutdown();

    public void Dispose()
    {
        End();
        Audio.Dispose();
        log.Dispose();
    }
}
