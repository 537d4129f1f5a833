using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// The backup of single works. While it is off, nothing here sends a request or calls back.
public sealed partial class DataManager
{
    /// <summary>The latest transfer of each work. The next waits for it, so the server gets them in order.</summary>
    private readonly Dictionary<string, Routine> lastTransfers = [];

    /// <param name="callback">Is told whether the server now holds what the work's file holds.</param>
    public void SaveWorkToServer(SavedWorkData work, Action<bool>? callback) =>
        Transfer(work.Id, Upload(work, callback));

    public void DeleteWorkFromServer(string id, Action<bool>? callback) => Transfer(id, Delete(id, callback));

    /// <summary>
    /// Replaces a work's file with the server's copy, unless that is not the work asked for or the user has saved or
    /// deleted the work in the meantime.
    /// </summary>
    /// <param name="callback">Runs only when the file was written.</param>
    public void LoadWorkFromServer(string id, Action<byte[]>? callback)
    {
        if (FileNames.IsPlain(id))
            Transfer(id, Download(id, LastSaved(id), callback));
    }

    /// <summary>When a work's file was written, in UTC; null when there is none.</summary>
    private static DateTime? LastSaved(string id) =>
        new FileInfo(SavedWorksList.GetPathToSave(id)) is { Exists: true } file ? file.LastWriteTimeUtc : null;

    private static bool IsWork(byte[] bytes, string id)
    {
        try
        {
            using var stream = new MemoryStream(bytes);
            return Serializer.LoadFromStream<SavedWorkData>(stream)?.Id == id;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The server's copy of the work {id} is unreadable: {error.Message}");
            return false;
        }
    }

    private void Transfer(string id, IEnumerator<Wait> steps)
    {
        if (BackupUtility.EnableBackup)
            lastTransfers[id] = Run(InTurn(EndOf(lastTransfers.GetValueOrDefault(id))));

        IEnumerator<Wait> InTurn(Wait turn)
        {
            yield return turn;
            if (BackupUtility.EnableBackup)
                yield return Wait.For(steps);
        }
    }

    private NetForm WithOwner(NetForm form) =>
        form.Add(FIELD.ID.USER, Uid).Add(FIELD.PASS, Password).Add(FIELD.ID.FACE, SocialId);

    private NetForm WorkForm(string action, string id) =>
        WithOwner(NewForm(CONTROLLER.WORK, action).Add(FIELD.ID.WORK, id));

    private IEnumerator<Wait> Upload(SavedWorkData work, Action<bool>? callback)
    {
        string id = work.Id;
        if (LastSaved(id) is not { } saved || LocalFiles.ReadBytes(SavedWorksList.GetPathToSave(id)) is not { } bytes)
        {
            callback?.Invoke(false);
            yield break;
        }

        var form = WithOwner(NewForm(CONTROLLER.WORK, ACTION.SAVE)
            .AddFile(FIELD.BIN_FILE, bytes, work.FileName + SavedWorksList.Ext)
            .Add(FIELD.ID.WORK, id)
            .Add(FIELD.UTIME, saved.Timestamp())
            .Add(FIELD.ID.IMAGE, work.ImageInfo.Id));

        // The confirmation of an older save must not take a newer one off the queue.
        yield return Wait.For(
            Post(form, request => callback?.Invoke(DataIn(request.Text) is true && LastSaved(id) == saved)));
    }

    private IEnumerator<Wait> Delete(string id, Action<bool>? callback)
    {
        yield return Wait.For(Post(WorkForm(ACTION.DELETE, id), request =>
        {
            Log.Info("DeleteWork: " + id);
            callback?.Invoke(DataIn(request.Text) is true);
        }));
    }

    private IEnumerator<Wait> Download(string id, DateTime? savedWhenAsked, Action<byte[]>? callback)
    {
        byte[] bytes = [];
        yield return Wait.For(Post(WorkForm(ACTION.READ, id), request => bytes = request.Bytes));
        if (bytes.Length == 0)
            yield break;

        var isWork = Background.Run(() => IsWork(bytes, id));
        yield return Wait.For(isWork);

        // The check and the write share a frame, so no save can come between them.
        bool isWanted = LastSaved(id) == savedWhenAsked && !PlayerPrefsWrapper.GetDeletedWorks().Contains(id);
        if (isWork.Result && isWanted && LocalFiles.KeepBytes(SavedWorksList.GetPathToSave(id), bytes))
            callback?.Invoke(bytes);
    }
}
