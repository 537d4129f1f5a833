namespace Merlecraft.Engine;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
