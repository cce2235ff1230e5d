/*
 * Turns the text of an input script into a list of ScriptCommand, one line at a time. Parse cuts
 * off the comment, splits the line into words, lets ReadTime take a leading "at" and gives what is
 * left to ReadCommand, which checks the arguments by verb. The current time lives in Parse's
 * locals and carries over from line to line until another "at" changes it. The first malformed
 * line throws a FormatException, so the caller gets no partial list.
 */
using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>Reads the text of an input script (its format is in the program's --help).</summary>
internal static class Script
{
    /// <summary>
    /// Numbers is the exact count ReadNumbers demands; Key and Screenshot check their own words, so
    /// their 0 is not read.
    /// </summary>
    private static readonly Dictionary<string, (ScriptAction Action, int Numbers)> Verbs = new(StringComparer.OrdinalIgnoreCase)
    {
        ["click"] = (ScriptAction.Click, 2),
        ["down"] = (ScriptAction.Down, 2),
        ["move"] = (ScriptAction.Move, 2),
        ["up"] = (ScriptAction.Up, 0),
        ["drag"] = (ScriptAction.Drag, 5),
        ["key"] = (ScriptAction.Key, 0),
        ["screenshot"] = (ScriptAction.Screenshot, 0),
        ["play"] = (ScriptAction.Play, 0),
        ["quit"] = (ScriptAction.Quit, 0),
    };

    /// <summary>The commands in the order they were written; a malformed line throws with its number.</summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // Commands written before the first "at" are due from frame 1.
        var frame = 1;
        var seconds = 0f;
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index];
            var comment = line.IndexOf('#');
            // Splitting on a null separator takes any whitespace, so the '\r' of a Windows line
            // ending goes too.
            var words = (comment >= 0 ? line[..comment] : line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            // Counted from 1 and including blank and comment lines, so it matches a text editor.
            var number = index + 1;
            var rest = words;
            if (rest[0].Equals("at", StringComparison.OrdinalIgnoreCase))
            {
                rest = ReadTime(number, rest[1..], ref frame, ref seconds);
                // An "at" alone on its line only sets the time for the lines below it.
                if (rest.Length == 0)
                {
                    continue;
                }
            }

            commands.Add(ReadCommand(number, rest, frame, seconds));
        }

        return commands;
    }

    /// <summary>
    /// Returns the words after the time: "frame 10 click 5 5" sets frame to 10 and leaves "click 5
    /// 5".
    /// </summary>
    private static string[] ReadTime(int line, string[] words, ref int frame, ref float seconds)
    {
        if (words.Length >= 2 && words[0].Equals("frame", StringComparison.OrdinalIgnoreCase))
        {
            if (!int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out frame) || frame < 1)
            {
                throw Error(line, $"'at frame' takes a frame number from 1 on, not '{words[1]}'.");
            }

            seconds = 0f;
            return words[2..];
        }

        if (words.Length >= 1 && TryNumber(words[0], out seconds) && seconds >= 0f)
        {
            // Frame 0 makes ScriptCommand.IsDue compare seconds instead of frames.
            frame = 0;
            return words[1..];
        }

        throw Error(line, "'at' takes seconds or 'frame N'.");
    }

    private static ScriptCommand ReadCommand(int line, string[] words, int frame, float seconds)
    {
        if (!Verbs.TryGetValue(words[0], out var verb))
        {
            throw Error(line, $"unknown command '{words[0]}'.");
        }

        var arguments = words[1..];
        switch (verb.Action)
        {
            case ScriptAction.Key:
                if (arguments.Length != 1 || !Enum.TryParse<KeyCode>(arguments[0], ignoreCase: true, out var key) || key == KeyCode.None)
                {
                    throw Error(line, "'key' takes one key name, such as Escape, Return, Space or A.");
                }

                return new ScriptCommand(line, verb.Action, frame, seconds, [], key);
            case ScriptAction.Screenshot:
                if (arguments.Length == 0)
                {
                    throw Error(line, "'screenshot' takes a file path.");
                }

                // A path may hold spaces: its words are joined again, with one space between them.
                return new ScriptCommand(line, verb.Action, frame, seconds, [], Path: string.Join(" ", arguments));
            case ScriptAction.Drag:
                var drag = ReadNumbers(line, words[0], arguments, verb.Numbers);
                // The numbers are the start x and y, the end x and y, then the duration; 0 seconds
                // is allowed and reaches the end on the next frame.
                if (drag[4] < 0f)
                {
                    throw Error(line, "a drag cannot take negative seconds.");
                }

                return new ScriptCommand(line, verb.Action, frame, seconds, drag);
            default:
                // Verbs with a count of 0, such as "up", reject any extra word here.
                return new ScriptCommand(line, verb.Action, frame, seconds, ReadNumbers(line, words[0], arguments, verb.Numbers));
        }
    }

    private static float[] ReadNumbers(int line, string verb, string[] words, int count)
    {
        if (words.Length != count)
        {
            throw Error(line, $"'{verb}' takes {count} numbers.");
        }

        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!TryNumber(words[i], out numbers[i]))
            {
                throw Error(line, $"'{words[i]}' is not a number.");
            }
        }

        return numbers;
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine; IsFinite turns away NaN and
    /// infinities, which TryParse accepts.
    /// </summary>
    private static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static FormatException Error(int line, string message) => new($"line {line}: {message}");
}
