using Engine;

namespace Desktop;

/// <summary>
/// One line of an input script: what to do, and when: on a frame (counted from 1) or once the
/// clock has reached a time in seconds.
/// </summary>
internal sealed record ScriptCommand(int Line, ScriptAction Action, int Frame, float Seconds, float[] Numbers, KeyCode Key = KeyCode.None, string Path = "")
{
    public bool IsDue(int frame, float seconds) => Frame > 0 ? frame >= Frame : seconds >= Seconds - 1e-4f;
}
