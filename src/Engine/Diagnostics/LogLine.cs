namespace SunnysideDays.Engine.Diagnostics;

/// <summary>One line of the game's log, as the stream hands it to subscribers.</summary>
public readonly record struct LogLine(LogLevel Level, string Message, DateTime Time);
