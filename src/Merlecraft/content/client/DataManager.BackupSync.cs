using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// Bringing the device and the backup into step: what is owed to the server goes up, and what is newer there comes down.
public sealed partial class DataManager
{
    private const float RefusedListPause = 5;

    private static SavedWorksList Works => MainManager.Instance.SavedWorksList;

    /// <summary>The catch-up, after a login or when the backup has been switched on.</summary>
    public void AppearInternet()
    {
        if (!BackupUtility.EnableBackup)
            return;

        foreach (string id in PlayerPrefsWrapper.GetUnsavedWorks())
        {
            if (!FileNames.IsPlain(id) || LastSaved(id) is null)
                PlayerPrefsWrapper.DeleteFromUnsavedWorks(id);
            else if (Works.LoadById(id) is { } work)
                SaveQueuedWork(work);
        }

        foreach (string id in PlayerPrefsWrapper.GetDeletedWorks())
            DeleteQueuedWork(id);
        GetListOfMyWorks();
    }

    /// <summary>Uploads a work, and takes it off the queue of unsaved works when the server confirms.</summary>
    public void SaveQueuedWork(SavedWorkData work) => SaveWorkToServer(work, stored =>
    {
        if (stored)
            PlayerPrefsWrapper.DeleteFromUnsavedWorks(work.Id);
    });

    /// <summary>Deletes a work's copy, and takes it off the queue of deleted works when the server confirms.</summary>
    public void DeleteQueuedWork(string id) => DeleteWorkFromServer(id, deleted =>
    {
        if (deleted)
            PlayerPrefsWrapper.DeleteFromDeletedWorks(id);
    });

    /// <summary>Downloads every backed-up work that the device lacks or holds in an older copy.</summary>
    public void GetListOfMyWorks() => CheckListOfMyWorks(DownloadNewerWorks);

    /// <param name="callback">Gets the server's entries by work id; it does not run when the request fails.</param>
    public void CheckListOfMyWorks(Action<Dictionary<string, object?>> callback) => Run(ListWorks(callback));

    private IEnumerator<Wait> ListWorks(Action<Dictionary<string, object?>> callback)
    {
        yield return Wait.While(() => BackupUtility.EnableBackup && string.IsNullOrEmpty(SocialId));
        if (!BackupUtility.EnableBackup)
            yield break;

        var form = WithOwner(NewForm(CONTROLLER.WORK, ACTION.LIST));
        yield return Wait.For(LoadJsonCoroutine(s_requestsHost, form, text =>
        {
            if (DataIn(text) is not Dictionary<string, object?> works)
                return;
            if (works.GetValueOrDefault("error") is string { Length: > 0 })
                After(Wait.RealSeconds(RefusedListPause), () => CheckListOfMyWorks(callback));
            else
                callback(works);
        }));
    }

    private void DownloadNewerWorks(Dictionary<string, object?> worksOnServer)
    {
        string[] deleted = PlayerPrefsWrapper.GetDeletedWorks();
        foreach (var (id, entry) in worksOnServer)
        {
            if (!FileNames.IsPlain(id) || deleted.Contains(id) || SavedWorksList.TimeIn(entry) is not { } onServer)
                continue;
            if (LastSaved(id) is not { } onDevice || onServer.Timestamp() >= onDevice.Timestamp())
                LoadWorkFromServer(id, _ => Works.OnRestored(id, onServer));
        }

        Works.ForceUpdateList();
    }
}
