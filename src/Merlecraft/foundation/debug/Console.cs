// A namespace of its own keeps the name from hiding System.Console wherever the foundation is imported.
namespace Merlecraft.Foundation.Debugging;

/// <summary>Keeps the latest messages of the log, and shows them in a window while the debug texts are on.</summary>
public sealed partial class Console() : GuiComponent(depth: 1)
{
    /// <summary>Beyond this many entries the oldest are dropped.</summary>
    public const int Capacity = 2000;

    private const int LongMessage = 1000;
    private const int LongestMessage = 5000;

    // Any thread may log, so the queue is also the lock.
    private readonly Queue<Log> m_logs = [];
    private volatile bool logsChanged;
    private bool m_show;

    public static Console? Inst { get; private set; }

    public bool IsShown => m_show;

    /// <summary>The entries, oldest first.</summary>
    public Log[] Logs
    {
        get
        {
            lock (m_logs)
                return [.. m_logs];
        }
    }

    protected override void OnWake() => Inst = this;

    protected override void OnActivate()
    {
        m_show = true;
        Engine.Log.Written += HandleLog;
    }

    protected override void OnDeactivate()
    {
        Engine.Log.Written -= HandleLog;
        base.OnDeactivate();
    }

    private void HandleLog(LogEntry entry)
    {
        string message = entry.Message;
        if (message.Length > LongMessage)
        {
            Engine.Log.Info($"MSG LEN {message.Length}");
            message = message[..Math.Min(message.Length, LongestMessage)] + "...";
        }

        lock (m_logs)
        {
            if (m_logs.Count == Capacity)
                m_logs.Dequeue();
            m_logs.Enqueue(new Log(message, entry.StackTrace, entry.Level));
        }

        logsChanged = true;
    }

    private void Clear()
    {
        lock (m_logs)
            m_logs.Clear();
        logsChanged = true;
    }

    /// <summary>One captured message.</summary>
    public readonly record struct Log(string Message, string StackTrace, LogLevel Type);
}
