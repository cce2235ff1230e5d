using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Plays an input script into the engine's input, frame by frame. While a script runs it is the
/// only source of input, so a run does the same whatever the real mouse does.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly List<ScriptCommand> pending;
    private readonly List<string> screenshots = new();
    private readonly List<KeyCode> heldKeys = new();
    private bool releaseButton;
    private Drag? drag;

    public ScriptRunner(IEnumerable<ScriptCommand> commands) => pending = commands.ToList();

    /// <summary>Screenshots asked for this frame, to take once it is drawn.</summary>
    public IReadOnlyList<string> Screenshots => screenshots;

    /// <summary>Runs what is due before frame <paramref name="frame"/>, whose clock reads <paramref name="seconds"/>.</summary>
    public void BeginFrame(int frame, float seconds, InputState input)
    {
        screenshots.Clear();
        FinishLastFrame(input, seconds);
        for (var i = 0; i < pending.Count; i++)
        {
            var command = pending[i];
            if (command.IsDue(frame, seconds))
            {
                pending.RemoveAt(i--);
                Run(command, input, seconds);
            }
        }
    }

    private static Vector2 Point(float[] numbers, int first) => Letterbox.FromTopLeft(new Vector2(numbers[first], numbers[first + 1]), Screen.Height);

    /// <summary>Lets go of what was pressed for one frame, and moves a drag along.</summary>
    private void FinishLastFrame(InputState input, float seconds)
    {
        if (releaseButton)
        {
            releaseButton = false;
            input.SetMouseButton(0, false);
        }

        foreach (var key in heldKeys)
        {
            input.SetKey(key, false);
        }

        heldKeys.Clear();

        if (drag is { } current)
        {
            var progress = current.Seconds <= 0f ? 1f : Math.Clamp((seconds - current.Started) / current.Seconds, 0f, 1f);
            input.SetMousePosition(Vector2.Lerp(current.From, current.To, progress));
            if (progress >= 1f)
            {
                // The last point is held for a frame, so the game sees the drag arrive before it ends.
                drag = null;
                releaseButton = true;
            }
        }
    }

    private void Run(ScriptCommand command, InputState input, float seconds)
    {
        var numbers = command.Numbers;
        switch (command.Action)
        {
            case ScriptAction.Click:
                Press(input, Point(numbers, 0));
                releaseButton = true;
                break;
            case ScriptAction.Down:
                Press(input, Point(numbers, 0));
                break;
            case ScriptAction.Move:
                input.SetMousePosition(Point(numbers, 0));
                break;
            case ScriptAction.Up:
                input.SetMouseButton(0, false);
                break;
            case ScriptAction.Drag:
                Press(input, Point(numbers, 0));
                drag = new Drag(Point(numbers, 0), Point(numbers, 2), seconds, numbers[4]);
                break;
            case ScriptAction.Key:
                input.SetKey(command.Key, true);
                heldKeys.Add(command.Key);
                break;
            case ScriptAction.Screenshot:
                screenshots.Add(command.Path);
                break;
            case ScriptAction.Play:
                if (BoardPlay.NextTap() is { } tap)
                {
                    input.SetMousePosition(tap);
                    input.SetMouseButton(0, true);
                    releaseButton = true;
                }

                break;
            case ScriptAction.Quit:
                Application.Quit();
                break;
        }
    }

    private static void Press(InputState input, Vector2 point)
    {
        input.SetMousePosition(point);
        input.SetMouseButton(0, true);
    }

    private readonly record struct Drag(Vector2 From, Vector2 To, float Started, float Seconds);
}
