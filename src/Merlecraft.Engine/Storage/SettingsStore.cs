namespace Merlecraft.Engine;

/// <summary>
/// Texts, integers and floats by key, kept in one file. Every change is written at once, off the caller's thread, and
/// replaces the file whole, so a kill leaves a readable file.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    /// <summary>The ending under which a file that could not be understood is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    private readonly Dictionary<string, object> values;
    private readonly Lock valuesLock = new();
    private readonly Lock fileLock = new();
    private string? path;
    private bool dirty;
    private bool writeQueued;

    /// <summary>A store that lives in memory only.</summary>
    public SettingsStore() => values = [];

    /// <summary>Opens the store in a file. A damaged file is set aside and the store starts empty.</summary>
    public SettingsStore(string path)
    {
        this.path = path;
        values = Load(path);
    }

    public bool Has(string key) => Find(key) is not null;

    public string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => Find(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => Find(key) as float? ?? fallback;

    public void Set(string key, string value) => Put(key, value);

    public void Set(string key, int value) => Put(key, value);

    public void Set(string key, float value) => Put(key, value);

    public void Remove(string key)
    {
        lock (valuesLock)
        {
            if (values.Remove(key))
                QueueWrite();
        }
    }

    public void Clear()
    {
        lock (valuesLock)
        {
            values.Clear();
            QueueWrite();
        }
    }

    /// <summary>Returns once every change so far is on disk. A failed write is logged and tried again later.</summary>
    public void Flush()
    {
        lock (fileLock)
        {
            byte[] content;
            lock (valuesLock)
            {
                writeQueued = false;
                if (!dirty || path is null)
                    return;
                content = SettingsFile.Write(values);
                dirty = false;
            }

            try
            {
                AtomicFile.Write(path, content);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                lock (valuesLock)
                    dirty = true;
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Writes what is pending and lets go of the file: later changes stay in memory.</summary>
    public void Close()
    {
        lock (fileLock)
        {
            Flush();
            path = null;
        }
    }

    public void Dispose() => Close();

    private static Dictionary<string, object> Load(string path)
    {
        if (!File.Exists(path))
            return [];
        if (SettingsFile.TryRead(File.ReadAllBytes(path)) is { } stored)
            return stored;

        File.Move(path, path + DamagedSuffix, overwrite: true);
        Log.Warning($"The settings were damaged and have been set aside as {path}{DamagedSuffix}.");
        return [];
    }

    private object? Find(string key)
    {
        lock (valuesLock)
            return values.GetValueOrDefault(key);
    }

    private void Put(string key, object value)
    {
        lock (valuesLock)
        {
            if (value.Equals(values.GetValueOrDefault(key)))
                return;
            values[key] = value;
            QueueWrite();
        }
    }

    private void QueueWrite()
    {
        dirty = true;
        if (writeQueued || path is null)
            return;
        writeQueued = true;
        ThreadPool.QueueUserWorkItem(store => store.Flush(), this, preferLocal: false);
    }
}
