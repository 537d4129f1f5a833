using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// The text table: the best copy on the device first, then the server's when that is newer.
public sealed partial class DataManager
{
    private static string StoredTextsPath => DownloadsPath + FILE.LOCKIT_FILE;

    /// <summary>Delivers up to two tables; the later one replaces the earlier.</summary>
    public void GetLockit(Action<LockitInfo> handler)
    {
        // Read within the call: a label that is translated before the table is there keeps showing its key.
        var best = new[] { StoredTextsPath, PackagedFiles.PathOf(FILE.LOCKIT_FILE) }
            .Select(Serializer.TryLoadFromFile<LockitInfo>)
            .OfType<LockitInfo>()
            .MaxBy(table => table.Version);
        if (best is not null)
            handler(best);
        Run(RefreshLockit(best?.Version ?? -1, handler));
    }

    private static LockitInfo? NewerTableIn(string? text)
    {
        object? answer = JsonTree.Parse(text);
        if (!IsSuccess(answer) || FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_UPDATE, answer) is "0")
            return null;

        try
        {
            var table = new LockitInfo
            {
                Version = JsonFields.ToInteger(FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_VERSION, answer))
                    ?? throw new FormatException("It has no version."),
            };
            table.Init(FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_LIST, answer));
            return table;
        }
        catch (FormatException error)
        {
            Log.Warning("The server's text table is dropped: " + error.Message);
            return null;
        }
    }

    private IEnumerator<Wait> RefreshLockit(int version, Action<LockitInfo> handler, bool isAccountNew = false)
    {
        yield return Wait.Until(() => Password != "");
        string? text = null;
        var form = NewAccountForm(CONTROLLER.LOCKIT, ACTION.LIST).Add(FIELD.VERSION, version);
        yield return Wait.For(LoadJsonCoroutine(s_requestsHost, form, answer => text = answer));

        // Every start sends this form, which makes it the place to learn that the account is of no use any more.
        if (!isAccountNew && IsAccountRefusal(text))
        {
            PlayerPrefsWrapper.ForgetPassword();
            yield return Wait.For(RefreshLockit(version, handler, isAccountNew: true));
            yield break;
        }

        if (text is null || NewerTableIn(text) is not { } table)
            yield break;

        yield return Wait.For(Background.Run(() => LocalFiles.Keep(StoredTextsPath, table)));
        handler(table);
    }
}
