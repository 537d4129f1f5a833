using System.Globalization;

namespace Merlecraft.Content;

// Keeps the index in step with the files on the disk and with the server's list.
public sealed partial class SavedWorksList
{
    public void Init()
    {
        m_dict = Serializer.TryLoadFromFile<Dictionary<int, List<SavedWorkInfo>>>(s_filePath) ?? [];
        DataManager.Instance.CheckListOfMyWorks(MergeWithServerList);

        var files = WorkFiles();
        var ids = files.Select(IdOf).ToHashSet();
        foreach (var entries in m_dict.Values)
            entries.RemoveAll(entry => !ids.Contains(entry.Id) && !files.Exists(file => file.Name.Contains(entry.Id)));
        if (ListNewFiles(LastWritten))
            Save();
    }

    /// <summary>Lists a work under the given date, or moves its date. An unreadable work is skipped.</summary>
    public void UpdateList(string id, DateTime date)
    {
        if (LoadById(id) is { } work && Enter(work.ImageInfo.Id, id, date))
            Log.Info($"Update {id}  {date}");
    }

    /// <summary>Takes in a file that the backup has just written.</summary>
    public void OnRestored(string id, DateTime date)
    {
        PreviewsManager.Instance?.Outdate(id);
        UpdateList(id, date);
        EvWorkRestored?.Invoke(id);
    }

    /// <summary>Lists every work file that the index lacks, and writes the index.</summary>
    public void ForceUpdateList()
    {
        ListNewFiles(LastWritten);
        Save();
    }

    /// <summary>Lists the work files that the index lacks, under the server's time where it has one.</summary>
    internal void MergeWithServerList(Dictionary<string, object?> worksOnServer)
    {
        if (ListNewFiles(DateOf))
            Save();

        DateTime DateOf(FileInfo file)
        {
            var onServer = TimeIn(worksOnServer.GetValueOrDefault(IdOf(file)));
            var date = onServer ?? Time.UtcNow;
            Log.Info($"{(onServer is null ? "Add" : "Update")} {IdOf(file)}  {date}");
            return date;
        }
    }

    /// <summary>The time in an entry of the server's list; null when it has no readable one.</summary>
    internal static DateTime? TimeIn(object? entry) =>
        entry is Dictionary<string, object?> members
        && uint.TryParse(members.GetValueOrDefault("time") as string, CultureInfo.InvariantCulture, out uint seconds)
            ? DateTime.UnixEpoch.AddSeconds(seconds)
            : null;

    private static List<FileInfo> WorkFiles() =>
        [.. LocalFiles.List(Folder).Where(file => file.Extension == Ext)];

    private static string IdOf(FileInfo file) => Path.GetFileNameWithoutExtension(file.Name);

    private static DateTime LastWritten(FileInfo file) => DateTime.SpecifyKind(
        TimeZoneInfo.ConvertTimeFromUtc(file.LastWriteTimeUtc, Stage.Current.Clock.LocalTimeZone), DateTimeKind.Local);

    /// <returns>Whether any was listed.</returns>
    private bool ListNewFiles(Func<FileInfo, DateTime> dateOf)
    {
        var listed = Entries.Select(entry => entry.Id).ToHashSet();
        int before = TotalImages;
        foreach (var file in WorkFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if (!listed.Contains(IdOf(file)) && LoadById(IdOf(file)) is { } work)
                Enter(work.ImageInfo.Id, IdOf(file), dateOf(file));
        }

        return TotalImages > before;
    }
}
