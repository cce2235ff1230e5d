/*
 * Turns the command line into one object of settings that the rest of the start-up reads. Parse
 * walks the arguments once from left to right over a fresh instance that already holds the
 * defaults, and each option it meets overwrites a property. Paths, times and counts that need
 * checking go through the small helpers at the end, which return a usable value or throw. Bad
 * input leaves by FormatException, so a caller gets a complete instance or none. The setters are
 * private, so the settings stay as parsed.
 */
using System.Globalization;

namespace Desktop;

/// <summary>The command line, read once at start-up.</summary>
internal sealed class HostOptions
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so an option added or changed there has to be
    /// edited here by hand. The indentation of the closing quotes is cut from every line.
    /// </summary>
    public const string HelpText = """
        Pigmora: a colour-flooding puzzle game.

        Usage: Pigmora [options]

          --data-dir DIR        where preferences, logs and platform files live
                                (default: $XDG_DATA_HOME/Pigmora, else ~/.local/share/Pigmora)
          --fixed-dt SECONDS    every frame advances exactly this much game and clock time;
                                frames are then not paced, so runs are quick and repeatable
          --script FILE         plays a script of timed input (format below)
          --frames N            quits after N frames
          --screenshot PATH     saves a PNG of the game at the last frame
          --scene NAME          opens that registered scene instead of the first one
          --bench               measures this build against an empty window and prints a table
          --help                shows this text

        Exit codes: 0 the game ended; 2 the command line cannot be used (the reason is
        printed); 3 no window could be opened; 4 another copy of the game is using the data
        folder; 5 a screenshot could not be saved (the game still ran to its end).
        A screenshot's folder must exist.

        Script format: one command a line; '#' starts a comment. A line "at SECONDS" or
        "at frame N" sets when the commands after it run (a command may also follow on the
        same line: "at 1.5 click 270 480"). Commands before any "at" run on frame 1.
        Coordinates are game pixels from the top-left corner, as a screenshot reads.

          click X Y                        press the left button at X Y, let go a frame later
          down X Y                         press the left button at X Y
          move X Y                         move the mouse to X Y
          up                               let go of the left button
          drag X1 Y1 X2 Y2 SECONDS         press at X1 Y1, move to X2 Y2 over SECONDS, let go
          key NAME                         press a key for one frame (Escape is the back key)
          screenshot PATH                  save a PNG of the game after this frame is drawn
          play                             on a game page, tap the palette colour of a line
                                           that wins the board ending on its task colour
          quit                             quit the game cleanly
        """;

    /// <summary>
    /// Filled in when the instance is made, before any argument is read; --data-dir then replaces
    /// it.
    /// </summary>
    public string DataDirectory { get; private set; } = DefaultDataDirectory();

    /// <summary>
    /// Null lets the clock follow real time. A value becomes the length of every frame and also
    /// turns off frame pacing in DesktopHost.
    /// </summary>
    public float? FixedDelta { get; private set; }

    public string? ScriptPath { get; private set; }

    /// <summary>
    /// Compared with a frame counter whose first frame is 1, so 1 quits after a single frame; null
    /// never matches and sets no limit.
    /// </summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// Written on the last frame, whether that comes from the frame limit or from a quit request;
    /// closing the window ends the game without it.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>The scene to open in place of the first one, for checks of single pieces.</summary>
    public string? Scene { get; private set; }

    public bool ShowHelp { get; private set; }

    public bool Bench { get; private set; }

    /// <summary>Which side of a benchmark this process measures, when it is one of its runs.</summary>
    public BenchSubject? BenchRun { get; private set; }

    /// <summary>Reads the arguments; a malformed command line throws with the reason.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own index, so the loop's i++ then steps past the value: in
            // "--frames 10 --bench", i goes from 0 to 1 here and the loop moves on to 2. The next
            // argument is taken as it stands, even if it begins with dashes.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value.");
            switch (name)
            {
                case "--data-dir":
                    options.DataDirectory = Folder(name, Value());
                    break;
                case "--fixed-dt":
                    options.FixedDelta = PositiveSeconds(name, Value());
                    break;
                case "--script":
                    options.ScriptPath = Value();
                    break;
                case "--frames":
                    options.Frames = PositiveWholeNumber(name, Value());
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value();
                    break;
                case "--scene":
                    options.Scene = Value();
                    break;
                case "--bench":
                    options.Bench = true;
                    break;
                case "--bench-empty":
                    // The three run options share one property, so the last one given wins.
                    options.BenchRun = BenchSubject.EmptyWindow;
                    break;
                case "--bench-scene":
                    options.BenchRun = BenchSubject.Scene;
                    break;
                case "--bench-start":
                    options.BenchRun = BenchSubject.Start;
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so a malformed argument further along still
                    // throws.
                    options.ShowHelp = true;
                    break;
                default:
                    throw new FormatException($"Unknown option '{name}'. Try --help.");
            }
        }

        return options;
    }

    /// <summary>$XDG_DATA_HOME/Pigmora when that is set to an absolute path, else ~/.local/share/Pigmora.</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is passed over: "data" leads to the home folder, while "/srv/data"
        // gives "/srv/data/Pigmora".
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Pigmora");
    }

    /// <summary>
    /// Resolves a relative path against the working directory at parse time, so a later change of
    /// directory does not move the folder.
    /// </summary>
    private static string Folder(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException($"{name} takes a folder, not an empty path.") : Path.GetFullPath(text);

    /// <summary>A step of time that a frame can add to a clock: not zero, negative, endless, not a number or too small to count.</summary>
    private static float PositiveSeconds(string name, string text)
    {
        // IsNormal refuses zero, NaN, infinity and subnormals such as 1e-40, but accepts negative
        // numbers, hence the last test. The invariant culture makes "0.02" read alike under every
        // system language.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsNormal(value) || value < 0f)
        {
            throw new FormatException($"{name} takes a positive number of seconds, not '{text}'.");
        }

        return value;
    }

    private static int PositiveWholeNumber(string name, string text)
    {
        // "2.5" and 2147483648 already fail to parse as an int; 0 and -3 parse and are stopped by
        // the range test.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value <= 0)
        {
            throw new FormatException($"{name} takes a whole number from 1 to {int.MaxValue}, not '{text}'.");
        }

        return value;
    }
}
