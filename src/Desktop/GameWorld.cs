using Content;
using Engine;
using Engine.Audio;
using Engine.Scenes;

namespace Desktop;

/// <summary>
/// Everything of the running game that needs no window: its log, clock, runtime, sound card and
/// opening scene. It is made on the thread that runs the frames, as scenes note that thread when
/// they wake; only the sound card, the cipher library of the stored values and the readers of the
/// stand-ins' records, which touch no scene object, are made ready on other threads meanwhile.
/// The opening scene is built while the window opens; what the content makes ahead on other cores
/// and the first frame does not need waits until the window is open, not to slow its opening.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const string FirstScene = "Loading";

    private readonly LogSinks log;
    private readonly string openingScene;

    public GameWorld(HostOptions options)
    {
        log = new LogSinks(options.DataDirectory);
        var openingAudio = Task.Run(() => new RaylibAudio());
        _ = Task.Run(DataBase.LoadCipherLibrary);
        _ = Task.Run(Platform.Files.RecordReaders.Prepare);
        Clock = new DesktopClock(options.FixedDelta);
        Runtime = new Runtime(Clock, options.DataDirectory);
        GameContent.Install();
        Audio = openingAudio.GetAwaiter().GetResult();
        Runtime.SetService<IAudioBackend>(Audio);
        openingScene = options.Scene ?? FirstScene;

        // An unknown scene is reported now, before any window opens.
        HasOpeningScene = SceneManager.IsSceneRegistered(openingScene) || SceneManager.LoadScene(openingScene) is not null;
    }

    public DesktopClock Clock { get; }

    public Runtime Runtime { get; }

    public RaylibAudio Audio { get; }

    /// <summary>False when the scene to open is not registered (the engine has logged which).</summary>
    public bool HasOpeningScene { get; }

    /// <summary>Builds the opening scene, whose first frame the host then runs.</summary>
    public void OpenFirstScene() => SceneManager.LoadScene(openingScene);

    /// <summary>Quit events, then every object goes and the preferences are saved.</summary>
    public void End() => Runtime.Shutdown();

    public void Dispose()
    {
        End();
        Audio.Dispose();
        log.Dispose();
    }
}
