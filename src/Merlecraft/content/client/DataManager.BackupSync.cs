using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// Bringing the device and the backup into step: what is owed to the server goes up, and what is newer there comes down.
public sealed partial class DataManager
{
    private const float RefusedListPause = 5;

    private static SavedWorksList Works => MainManager.Instance.SavedWorksList;

    /// <summary>A user who logs in on a device that has never had the backup on may have works on the server.</summary>
    private static bool MayHaveEarlierBackup => FacebookWrapper.Instance.IsLoggedIn && !PlayerPrefsWrapper.IsBackupChosen;

    /// <summary>The backup has been switched on or off.</summary>
    public event Action? BackupSwitched;

    /// <summary>Turns the backup on or off, and catches up when it comes on.</summary>
    public void SwitchBackup(bool on)
    {
        if (PlayerPrefsWrapper.EnableBackup == on)
            return;
        PlayerPrefsWrapper.EnableBackup = on;
        BackupSwitched?.Invoke();
        AppearInternet();
    }

    /// <summary>
    /// The catch-up, after a login or when the backup has been switched on. After a login to an account whose works
    /// are on the server, on a device where the backup has never been on, it switches the backup on, so they come back.
    /// </summary>
    public void AppearInternet()
    {
        if (!BackupUtility.EnableBackup)
        {
            if (MayHaveEarlierBackup)
                Run(ListWorks(() => MayHaveEarlierBackup, RestoreEarlierBackup));
            return;
        }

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
    public void CheckListOfMyWorks(Action<Dictionary<string, object?>> callback) =>
        Run(ListWorks(() => BackupUtility.EnableBackup, callback));

    /// <param name="isWanted">Asked before each request, which is sent only while it holds.</param>
    private IEnumerator<Wait> ListWorks(Func<bool> isWanted, Action<Dictionary<string, object?>> callback)
    {
        yield return Wait.While(() => isWanted() && string.IsNullOrEmpty(SocialId));
        if (!isWanted())
            yield break;

        var form = WithOwner(NewForm(CONTROLLER.WORK, ACTION.LIST));
        yield return Wait.For(LoadJsonCoroutine(s_requestsHost, form, text =>
        {
            if (DataIn(text) is not Dictionary<string, object?> works)
                return;
            if (works.GetValueOrDefault("error") is string { Length: > 0 })
                After(Wait.RealSeconds(RefusedListPause), () => Run(ListWorks(isWanted, callback)));
            else
                callback(works);
        }));
    }

    private void RestoreEarlierBackup(Dictionary<string, object?> worksOnServer)
    {
        if (worksOnServer.Count == 0 || !MayHaveEarlierBackup)
            return;
        SwitchBackup(true);
        GUISystemHelper.ShowMessage(LocalizationManager.Instance.GetString("backup_restoring"));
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
