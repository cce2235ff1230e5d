using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Reads the mouse, the wheel and the keyboard from the window into the engine's input.</summary>
internal sealed class RaylibInput
{
    // One notch of the wheel moves the scroll axis about as far as a notch does in the game's engine.
    private const float WheelPerNotch = 0.1f;

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys = BuildKeyMap();

    private bool focused = true;

    public void Read(InputState input, Letterbox box)
    {
        ReadFocus(input);
        input.SetMousePosition(box.WindowToGame(Raylib.GetMousePosition()));
        for (var i = 0; i < Buttons.Length; i++)
        {
            ReadButton(input, i, Buttons[i]);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddWheel(wheel * WheelPerNotch);
        }

        foreach (var (key, code) in Keys)
        {
            ReadKey(input, key, code);
        }
    }

    // A press and its release can both fall between two frames; the engine is then told of a tap.
    private static void ReadButton(InputState input, int index, MouseButton button)
    {
        if (Raylib.IsMouseButtonPressed(button) && !Raylib.IsMouseButtonDown(button))
        {
            input.TapMouseButton(index);
        }
        else
        {
            input.SetMouseButton(index, Raylib.IsMouseButtonDown(button));
        }
    }

    private static void ReadKey(InputState input, KeyboardKey key, KeyCode code)
    {
        if (Raylib.IsKeyPressed(key) && !Raylib.IsKeyDown(key))
        {
            input.TapKey(code);
        }
        else
        {
            input.SetKey(code, Raylib.IsKeyDown(key));
        }
    }

    /// <summary>A window that loses focus lets go of everything, or a key could stay held for ever.</summary>
    private void ReadFocus(InputState input)
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused)
        {
            return;
        }

        focused = now;
        input.ReleaseAll();
        Application.SetFocus(now);
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
        };

        AddRun(map, KeyboardKey.Zero, KeyCode.Alpha0, 10);
        AddRun(map, KeyboardKey.A, KeyCode.A, 26);
        AddRun(map, KeyboardKey.F1, KeyCode.F1, 12);
        return map.ToArray();
    }

    /// <summary>Keys that follow one another in both enumerations: digits, letters, function keys.</summary>
    private static void AddRun(List<(KeyboardKey, KeyCode)> map, KeyboardKey firstKey, KeyCode firstCode, int count)
    {
        for (var i = 0; i < count; i++)
        {
            map.Add((firstKey + i, firstCode + i));
        }
    }
}
