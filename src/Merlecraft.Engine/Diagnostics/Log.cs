namespace Merlecraft.Engine;

/// <summary>The log of the whole process. Any thread may write; listeners run on the writer's thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message, "");

    public static void Warning(string message) => Write(LogLevel.Warning, message, "");

    public static void Error(string message) => Write(LogLevel.Error, message, Environment.StackTrace);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    private static void Write(LogLevel level, string message, string stackTrace) =>
        Written?.Invoke(new LogEntry(level, message, stackTrace));
}
