namespace Engine;

/// <summary>One line of the game's log, as the sinks receive it.</summary>
public sealed record LogEntry(LogType Type, string Message, int Frame);
