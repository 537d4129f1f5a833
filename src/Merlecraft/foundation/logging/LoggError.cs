using System.Text.Json;

namespace Merlecraft.Foundation;

/// <summary>Appends every error and exception of the log to a file, one JSON object to a line.</summary>
public sealed class LoggError : Component
{
    private const string fileName = "logError.txt";
    private const long LargestFile = 2 * 1024 * 1024;
    private const string Noise = "Stale touch detected";

    // Errors are also logged by work that runs off the main thread.
    private static readonly Lock gate = new();

    // Texts go in as they were logged, so that the console reads them in any script.
    private static readonly JsonSerializerOptions s_json = new() { Converters = { new PlainJsonText() } };

    private static StreamWriter? writer;
    private static bool closedForGood;

    public static StreamWriter SW
    {
        get
        {
            if (writer is null)
                Init();
            return writer!;
        }
    }

    private static string Folder => Device.App.DataFolder + "/Log";

    private static string FilePath => Folder + "/" + fileName;

    /// <summary>Opens the file, starting afresh when it has grown too large.</summary>
    public static void Init()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            Directory.CreateDirectory(Folder);
            if (new FileInfo(FilePath) is { Exists: true, Length: > LargestFile } file)
                file.Delete();

            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    /// <summary>The whole file, broken into lines for the developer console.</summary>
    public static string GetErrors()
    {
        lock (gate)
        {
            SW.Flush();
            if (!File.Exists(FilePath))
                return "";
            using var reader = new StreamReader(
                File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Replace(",", ",\n").Replace("}", "}" + new string('-', 32) + "\n");
        }
    }

    /// <summary>Lets go of the file for the rest of the run.</summary>
    public static void Close()
    {
        lock (gate)
        {
            closedForGood = true;
            writer?.Dispose();
            writer = null;
        }
    }

    protected override void OnActivate() => Log.Written += HandleLog;

    protected override void OnDeactivate() => Log.Written -= HandleLog;

    protected override void OnQuit() => Close();

    private void HandleLog(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;
        if (entry.Message.Contains(Noise) || entry.StackTrace.Contains(Noise))
            return;

        var description = new ErrorDescription(entry, Object.Stage.Clock.GetLocalNow().DateTime);
        string line = JsonSerializer.Serialize(description, s_json);
        try
        {
            lock (gate)
            {
                if (!closedForGood)
                    SW.WriteLine(line);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // As an error this would come straight back here.
            Log.Warning("The error log cannot be written: " + exception.Message);
        }
    }
}
