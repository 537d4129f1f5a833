using EngineLog = Merlecraft.Engine.Log;

namespace Corvid;

/// <summary>The ad wrapper's log, which is silent unless the keys ask for it.</summary>
public static class Logger
{
    public static bool EnableVerboseLogging { get; set; }

    public static void Log(string message) => Write(EngineLog.Info, "[Corvid] " + message);

    public static void LogWarning(string message) => Write(EngineLog.Warning, "[Gannet]  " + message);

    public static void LogError(string message) => Write(EngineLog.Error, "[Gannet]  " + message);

    private static void Write(Action<string> log, string line)
    {
        if (EnableVerboseLogging)
            log(line);
    }
}
