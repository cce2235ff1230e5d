using System.Globalization;
using System.Numerics;
using System.Text;
using Content;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

/// <summary>
/// A road through the game played headless first, frame for frame as a window run with the same
/// fixed step plays it: every tap is aimed at the real object it means and written down with its
/// time, so the window run replays the very same input. Screenshots are written down at the
/// moments the headless game reached what they must show, and so are the screen points to check.
/// </summary>
internal sealed class RoadRehearsal : IDisposable
{
    public const float FrameSeconds = 0.02f;

    /// <summary>A tap comes this much after the moment it became possible, so a window a frame or two behind still takes it.</summary>
    private const float TapMargin = 0.3f;

    private readonly List<(float At, string Command)> commands = new();

    public RoadRehearsal(string dataFolder)
    {
        DataFolder = dataFolder;
        Host = new HeadlessHost(FrameSeconds, dataFolder);
        GameContent.Install();
        SceneManager.LoadScene(LoadingScene.SceneName);
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>The clock the window run's script reads.</summary>
    public static float Now => Time.RealtimeSinceStartup;

    /// <summary>Screen points worth checking in the screenshots, from the top-left corner as a screenshot reads.</summary>
    public Dictionary<string, (int X, int Y)> Points { get; } = new();

    public void Until(Func<bool> condition, string failure) => Assert.True(Host.RunUntil(condition, 30000), failure);

    public void Wait(float seconds) => Host.RunFor(seconds);

    /// <summary>Taps the object as a player would, a little after it became possible.</summary>
    public void Tap(Transform target, int layer)
    {
        var at = Slot(TapMargin);
        var (x, y) = Point(target, layer);
        commands.Add((at, string.Create(CultureInfo.InvariantCulture, $"click {x} {y}")));
        Host.Click(new Vector2(x, Screen.Height - y));
    }

    public void Key(KeyCode key)
    {
        var at = Slot(TapMargin);
        commands.Add((at, "key " + key));
        Host.PressKey(key);
    }

    /// <summary>A screenshot of the next frame.</summary>
    public void Shot(string name) => commands.Add((Slot(0f), "screenshot {" + name + "}"));

    /// <summary>A screenshot of a moment already played, for a sight that lasts only until the game has moved on.</summary>
    public void ShotAt(string name, float at) => commands.Add((at, "screenshot {" + name + "}"));

    /// <summary>Keeps the screen point of an object, moved by some pixels (right and down), under a name.</summary>
    public void Mark(string name, Transform target, int layer, int right = 0, int down = 0)
    {
        var (x, y) = Point(target, layer);
        Points[name] = (x + right, y + down);
    }

    /// <summary>The script: the commands at their times, each screenshot named by <paramref name="shot"/>, and quit.</summary>
    public string Script(Func<string, string> shot)
    {
        var text = new StringBuilder();
        foreach (var (at, command) in commands)
        {
            var line = command.StartsWith("screenshot {", StringComparison.Ordinal) ? "screenshot " + shot(command[12..^1]) : command;
            text.Append(CultureInfo.InvariantCulture, $"at {at:0.00}\n{line}\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"at {Now + 0.5f:0.00}\nquit\n");
        return text.ToString();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Copies what the game keeps in a data folder, leaving the lock, the script and the screenshots behind.</summary>
    public static void CopyGameFiles(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(from, file);
            if (name is "Pigmora.lock" or "script.txt" || name.EndsWith(".png", StringComparison.Ordinal))
            {
                continue;
            }

            var target = Path.Combine(to, name);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static (int X, int Y) Point(Transform target, int layer)
    {
        var camera = Camera.AllCameras.First(found => found.SeesLayer(layer));
        var screen = camera.WorldToScreenPoint(target.Position);
        return ((int)MathF.Round(screen.X), Screen.Height - (int)MathF.Round(screen.Y));
    }

    /// <summary>Runs to the frame at least <paramref name="margin"/> from now; its time.</summary>
    private float Slot(float margin)
    {
        var at = MathF.Ceiling((Now + margin + FrameSeconds) * 50f) / 50f;
        Host.RunUntil(() => Now + FrameSeconds >= at - 1e-4f);
        return at;
    }
}
