namespace Merlecraft.Content;

/// <summary>
/// The user's saved works: a file for each, and an index of them by picture. The files are the truth; the index only
/// spares reading them all, and is rebuilt from them when it is lost.
/// </summary>
public sealed partial class SavedWorksList
{
    public const string Ext = ".dat";

    private readonly HashSet<string> unreadableFiles = [];
    private Dictionary<int, List<SavedWorkInfo>>? m_dict;

    /// <summary>A work's file is gone and the work has left the index.</summary>
    public static event Action<string>? EvWorkRemoved;

    /// <summary>A work's file has come from the backup, as a new work or in place of an older copy.</summary>
    public static event Action<string>? EvWorkRestored;

    private static string Folder => Device.App.DataFolder + "/Saves/";

    private static string s_filePath => Folder + "swl.swl";

    private Dictionary<int, List<SavedWorkInfo>> Index =>
        m_dict ?? throw new InvalidOperationException("The saved works have not been loaded yet.");

    /// <exception cref="ArgumentException">The id is not a plain file name.</exception>
    public static string GetPathToSave(string id) => FileNames.IsPlain(id)
        ? Folder + id + Ext
        : throw new ArgumentException($"\"{id}\" cannot be the id of a work.", nameof(id));

    /// <summary>The work in a file; null when the file is missing or unreadable.</summary>
    /// <remarks>Grids, taps and rescans read the same works over and over; an unreadable one is logged once.</remarks>
    public SavedWorkData? Load(string path) => Serializer.TryLoadFromFile<SavedWorkData>(path, error =>
    {
        if (unreadableFiles.Add(path))
            Log.Warning($"The work in {path} cannot be read: {error.Message}");
    });

    public SavedWorkData? LoadById(string id) => FileNames.IsPlain(id) ? Load(GetPathToSave(id)) : null;

    /// <summary>Writes the index. A failure loses nothing but dates, so it is only logged.</summary>
    public void Save()
    {
        if (m_dict is not null)
            LocalFiles.Keep(s_filePath, m_dict);
    }

    /// <summary>Captures a picture into its work, or into a new one, and saves that.</summary>
    /// <exception cref="IOException">The file was not written. The previous one stands.</exception>
    public SavedWorkData Save(
        SceneObject root,
        ImageInfo imageInfo,
        byte[] preview,
        SavedWorkData? work,
        RecentColorsModel recent,
        float seconds)
    {
        work ??= new SavedWorkData();
        work.Init(root, imageInfo, preview, recent, seconds);
        return Save(work);
    }

    /// <summary>Lays the work in a file onto a picture.</summary>
    public void Load(SceneObject root, string path) => Load(path)?.Apply(root, null);

    /// <summary>Writes a captured work to its file, lists it as saved now, and hands it to the backup.</summary>
    /// <exception cref="IOException">The file was not written. The previous one stands.</exception>
    public SavedWorkData Save(SavedWorkData work)
    {
        _ = Index;
        WriteFile(work);
        string id = work.Id;
        PreviewsManager.Instance?.Outdate(id);
        PlayerPrefsWrapper.AddUnsavedId(id);
        DataManager.Instance.SaveQueuedWork(work);
        Enter(work.ImageInfo.Id, id, Time.LocalNow);
        Save();
        return work;
    }

    /// <summary>
    /// Removes the work of that id from the index, the disk and the backup, even when it is unreadable.
    /// </summary>
    /// <returns>False when its file cannot be deleted; the work then stays as it was.</returns>
    public bool Delete(string id)
    {
        // A file of the older naming holds a work that the server knows by another id.
        string idOnServer = LoadById(id)?.Id is { } own && !File.Exists(GetPathToSave(own)) ? own : id;
        if (!LocalFiles.Delete(GetPathToSave(id)))
            return false;

        foreach (var entries in Index.Values)
            entries.RemoveAll(entry => entry.Id == id);
        EvWorkRemoved?.Invoke(id);
        PlayerPrefsWrapper.AddDeletedId(idOnServer);
        DataManager.Instance.DeleteQueuedWork(idOnServer);
        return true;
    }

    private static void WriteFile(SavedWorkData work)
    {
        var before = (work.Id, work.FileName);
        if (work.FileName == "")
            NameNewWork(work);

        try
        {
            Serializer.SaveToFile(GetPathToSave(work.Id), work);
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            (work.Id, work.FileName) = before;
            throw new IOException($"The work could not be saved: {error.Message}", error);
        }
    }

    private static void NameNewWork(SavedWorkData work)
    {
        work.FileName = FormattableString.Invariant($"{work.ImageInfo.Id}");
        if (!File.Exists(GetPathToSave(work.Id)))
            return;

        // The id follows the file, or the next save would overwrite the work that was there first.
        work.Id = work.FileName = Enumerable.Range(0, int.MaxValue)
            .Select(n => $"{work.FileName}_{n}")
            .First(name => !File.Exists(GetPathToSave(name)));
    }

    /// <returns>Whether the work was listed already.</returns>
    private bool Enter(int pictureId, string id, DateTime date)
    {
        Index.TryAdd(pictureId, []);
        var entry = Index[pictureId].Find(listed => listed.Id == id);
        if (entry is null)
            Index[pictureId].Add(new SavedWorkInfo(id, date));
        else
            entry.DateTime = date;
        return entry is not null;
    }
}
