/*
 * Script's verbs map to these values, and ScriptRunner switches on them.
 */
namespace Desktop;

internal enum ScriptAction
{
    Click,
    Down,
    Move,
    Up,
    Drag,
    Key,
    Screenshot,
    Play,
    Quit,
}
