using Engine;
using Platform.Ads;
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

    private readonly HostOptions options;
    private readonly GameWorld world;
    private readonly RaylibRenderer renderer = new();
    private readonly RaylibInput deviceInput = new();
    private readonly AdOverlayDrawer adDrawer = new();
    private readonly ScriptRunner? script;
    private readonly InputState input;
    private readonly Action draw;
    private Letterbox box;
    private int frame;
    private int pacedFrameRate = int.MinValue;
    private bool drawing;
    private bool ended;

    private DesktopHost(HostOptions options, ScriptRunner? script, GameWorld world, bool uncapped)
    {
        this.options = options;
        this.script = script;
        this.world = world;
        Uncapped = uncapped;
        input = world.Runtime.Service<InputState>();
        draw = DrawFrame;
        Platform.SavedGames.ScreenCapture.Capturer = () => FrameCapture.Capture(box);
    }

    /// <summary>Frames run without waiting, whatever the game asks (benchmarks).</summary>
    public bool Uncapped { get; }

    /// <summary>False once a screenshot could not be written; the game still runs to its end.</summary>
    public bool AllScreenshotsSaved { get; private set; } = true;

    /// <summary>
    /// Starts the game and opens its window; null, with the reason on the console and the
    /// program's exit code in <paramref name="failure"/>, when the scene to open is not there or
    /// no window can be opened. The window opens on another thread while the world is made and
    /// its first scene built; this thread then runs every frame.
    /// </summary>
    public static DesktopHost? Open(HostOptions options, out int failure, ScriptRunner? script = null, bool uncapped = false)
    {
        Directory.CreateDirectory(options.DataDirectory);
        StartupProfile.Begin(options.DataDirectory);
        // The game's own opening scene is always there, so its window starts opening at once where
        // there is a display; a scene named on the command line is looked for first, so that a
        // wrong name opens no window.
        var window = options.Scene is null && DisplayProbe.WhyNoDisplay() is null ? WindowOpening.Start() : null;
        var world = new GameWorld(options);
        failure = !world.HasOpeningScene ? Program.ExitBadArguments : window is null && !FindDisplay() ? Program.ExitNoWindow : 0;
        if (failure == 0)
        {
            window ??= WindowOpening.Start();
            world.OpenFirstScene();
            failure = window.Finish() ? 0 : Program.ExitNoWindow;
            Content.MadeAhead.ReleaseHeld();
        }

        if (failure != 0)
        {
            world.Dispose();
            return null;
        }

        return new DesktopHost(options, script, world, uncapped);
    }

    /// <summary>Opens the game's window; false when there is no display to open it on.</summary>
    public static bool OpenWindow() => FindDisplay() && OpenWindowOnDisplay();

    /// <summary>False, with the reason on the console, when there is no display to open a window on.</summary>
    public static bool FindDisplay()
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            Console.Error.WriteLine($"The window could not be opened: {reason}.");
            return false;
        }

        return true;
    }

    /// <summary>Opens the game's window on the display found; false when it cannot be opened.</summary>
    public static bool OpenWindowOnDisplay()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Pigmora");
        DisplayProbe.Release();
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
        var delta = world.Clock.NextFrame();
        if (script is null)
        {
            deviceInput.Read(input, box);
        }
        else
        {
            script.BeginFrame(frame, world.Clock.RealSeconds, input);
        }

        GiveInputToAd(delta);
        world.Runtime.Frame.Run(delta, draw);
        BeginDrawing();
        DrawOverlays();
        var last = world.Runtime.QuitRequested || frame == options.Frames;
        TakeScreenshots(last);
        world.Audio.Tick();
        if (last)
        {
            ShowFrame();
            End();
        }

        return !ended;
    }

    public void Dispose()
    {
        End();
        adDrawer.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        world.Dispose();
    }

    /// <summary>
    /// Prepares this frame while the last one may still be rasterising, then shows the last one
    /// and submits this one, flushed so that its rasterising starts at once. The frame shows
    /// early in the next step, or on the last step before the game ends.
    /// </summary>
    private void DrawFrame()
    {
        renderer.Prepare(box);
        ShowFrame();
        BeginDrawing();
        renderer.Submit();
        GlFlush.Start();
    }

    private void BeginDrawing()
    {
        if (!drawing)
        {
            Raylib.BeginDrawing();
            drawing = true;
        }
    }

    /// <summary>Shows the frame submitted last, if any; this also reads the window's events.</summary>
    private void ShowFrame()
    {
        if (drawing)
        {
            Raylib.EndDrawing();
            drawing = false;
        }
    }

    /// <summary>The diagnostics and a shown ad, over the frame and flushed behind it.</summary>
    private void DrawOverlays()
    {
        var commands = Engine.Interface.ImmediateGui.Commands;
        var ad = AdOverlay is { IsShowing: true } shown ? shown : null;
        if (commands.Count == 0 && ad is null)
        {
            return;
        }

        ImmediateGuiDrawer.Draw(commands, box);
        if (ad is not null)
        {
            adDrawer.Draw(ad, box);
        }

        Rlgl.DrawRenderBatchActive();
        GlFlush.Start();
    }

    private AdOverlay? AdOverlay => world.Runtime.FindService<LocalAdMediation>()?.Overlay;

    /// <summary>
    /// An ad on the screen sees the pointer before the game: a full-screen one takes all input, the
    /// banner the presses on it. A video plays on in the frame's time.
    /// </summary>
    private void GiveInputToAd(float delta)
    {
        if (AdOverlay is not { IsShowing: true } ad)
        {
            return;
        }

        ad.Tick(delta);
        var pointer = Letterbox.FromTopLeft(input.DeviceMousePosition, box.Height);
        var fullScreen = ad.FullScreenKind != AdKinds.None;
        if (ad.TakePointer(pointer, input.DeviceMouseDown, box.Width, box.Height))
        {
            if (fullScreen)
            {
                input.ReleaseAll();
            }
            else
            {
                input.ReleasePointer();
            }
        }
    }

    private void TakeScreenshots(bool last)
    {
        if (script is not null)
        {
            foreach (var path in script.Screenshots)
            {
                AllScreenshotsSaved &= Screenshot.Save(path, box);
            }
        }

        if (last && options.ScreenshotPath is { } finalShot)
        {
            AllScreenshotsSaved &= Screenshot.Save(finalShot, box);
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
        world.End();
    }
}
