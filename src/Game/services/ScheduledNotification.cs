namespace Services;

/// <summary>A local notification waiting for its time.</summary>
public sealed record ScheduledNotification(int Identifier, string Title, string Message, DateTime DueUtc);
