using Content;
using Engine;
using Engine.Audio;
using Engine.Scenes;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The game in a window: opens it, makes the runtime, and runs one frame per <see cref="Step"/>
/// (input, the engine's frame with drawing, audio, screenshots) until the game ends.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string FirstScene = "Showcase";

    private readonly HostOptions options;
    private readonly DesktopClock clock;
    private readonly LogSinks log;
    private readonly Runtime runtime;
    private readonly RaylibRenderer renderer = new();
    private readonly RaylibAudio audio;
    private readonly RaylibInput deviceInput = new();
    private readonly ScriptRunner? script;
    private readonly InputState input;
    private readonly Action draw;
    private Letterbox box;
    private int frame;
    private int pacedFrameRate = int.MinValue;
    private bool ended;

    private DesktopHost(HostOptions options, ScriptRunner? script)
    {
        this.options = options;
        this.script = script;
        clock = new DesktopClock(options.FixedDelta);
        log = new LogSinks(options.DataDirectory);
        runtime = new Runtime(clock, options.DataDirectory);
        input = runtime.Service<InputState>();
        draw = () => renderer.Draw(box);
        audio = new RaylibAudio();
        runtime.SetService<IAudioBackend>(audio);
        FitScreen();
        GameContent.Install();
        SceneManager.LoadScene(FirstScene);
    }

    /// <summary>Frames run without waiting, whatever the game asks (benchmarks).</summary>
    public bool Uncapped { get; init; }

    public int FrameCount => frame;

    /// <summary>Opens the window and starts the game; null (with the reason on the console) when no window can be opened.</summary>
    public static DesktopHost? Open(HostOptions options, ScriptRunner? script = null, bool uncapped = false)
    {
        Directory.CreateDirectory(options.DataDirectory);
        if (!OpenWindow())
        {
            return null;
        }

        return new DesktopHost(options, script) { Uncapped = uncapped };
    }

    /// <summary>Opens the game's window; false when there is no display to open it on.</summary>
    public static bool OpenWindow()
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            Console.Error.WriteLine($"The window could not be opened: {reason}.");
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Pigmora");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return false;
        }

        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>Runs one frame; false once the game has ended.</summary>
    public bool Step()
    {
        if (ended)
        {
            return false;
        }

        if (Raylib.WindowShouldClose())
        {
            End();
            return false;
        }

        frame++;
        FitScreen();
        PaceFrames();
        var delta = clock.NextFrame();
        if (script is null)
        {
            deviceInput.Read(input, box);
        }
        else
        {
            script.BeginFrame(frame, clock.RealSeconds, input);
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        runtime.Frame.Run(delta, draw);
        var last = runtime.QuitRequested || frame == options.Frames;
        TakeScreenshots(last);
        audio.Tick();
        Raylib.EndDrawing();

        if (last)
        {
            End();
        }

        return !ended;
    }

    public void Dispose()
    {
        End();
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        log.Dispose();
    }

    private void TakeScreenshots(bool last)
    {
        if (script is not null)
        {
            foreach (var path in script.Screenshots)
            {
                Screenshot.Save(path, box);
            }
        }

        if (last && options.ScreenshotPath is { } finalShot)
        {
            Screenshot.Save(finalShot, box);
        }
    }

    private void FitScreen()
    {
        box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Screen.SetSize(box.Width, box.Height);
    }

    /// <summary>Paces frames at the game's target rate; a fixed step or -1 runs them as fast as they come.</summary>
    private void PaceFrames()
    {
        var rate = Uncapped || options.FixedDelta is not null ? -1 : Application.TargetFrameRate;
        if (rate != pacedFrameRate)
        {
            pacedFrameRate = rate;
            Raylib.SetTargetFPS(Math.Max(0, rate));
        }
    }

    /// <summary>Quit events, then every object goes and the preferences are saved.</summary>
    private void End()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        runtime.Shutdown();
    }
}
