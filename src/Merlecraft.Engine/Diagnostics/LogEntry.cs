namespace Merlecraft.Engine;

/// <summary>One message of the log. Only errors and exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);
