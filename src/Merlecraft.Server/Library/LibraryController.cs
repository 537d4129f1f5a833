/*
 * Answers the forms about the text table, packed pictures and list reloads, using ContentLists for
 * what is held in memory and ContentFolder for files on disk. The three "generatelist" requests
 * differ only in the reload function that they pass to Reload.
 */
namespace Merlecraft.Server;

/// <summary>The forms about content: the text table, and the requests of the developer tools.</summary>
internal sealed class LibraryController(ServerSettings settings, ContentFolder folder, ContentLists lists) : IController
{
    public IEnumerable<FormAction> Actions =>
    [
        FormAction.Checked("lockit", "list", ListTexts),
        FormAction.Checked("library", "get", GetPackage, RefusalStyle.ErrorStatus),
        FormAction.Checked("library", "generatelist", (_, caller) => Reload(caller, lists.ReloadCatalogue)),
        FormAction.Checked("palitra", "generatelist", (_, caller) => Reload(caller, lists.ReloadPalettes)),
        FormAction.Checked("lockit", "generatelist", (_, caller) => Reload(caller, lists.ReloadTexts)),
    ];

    private IResult ListTexts(Form form, Caller caller)
    {
        // Negative versions are accepted, so an app may report one below any real version. With a
        // table at version 7, a caller holding 6 or -1 gets the whole table, and one holding 7 or
        // 8 gets "update" 0.
        var held = form.Number("version", min: int.MinValue);
        var table = lists.Texts ?? throw new Refusal(Failure.NotFound, "The server has no text table.");
        return held < table.Version
            ? table.Update
            : Answer.Success(new() { ["update"] = "0", ["version"] = Answer.Number(table.Version) });
    }

    private IResult GetPackage(Form form, Caller caller)
    {
        if (form.Text("filetype") != "asset")
            throw Form.Invalid("filetype");
        if (form.Text("platform") is not ("android" or "ios" or "webgl"))
            throw Form.Invalid("platform");

        // A picture is packed once, in a form that serves every platform and every size.
        var file = form.Number("file_x") switch
        {
            0 => "x0_android",
            1 or 2 or 3 => "x2_android",
            500 => "x500_android.prv",
            _ => throw Form.Invalid("file_x"),
        };
        // The id is parsed and written out again as a non-negative number, so this part of the
        // path holds digits only, and "007" leads to the same folder as "7".
        return folder.Serve($"/data/assets_newformat/android/{Answer.Number(form.Number("fileid"))}/{file}")
            ?? throw new Refusal(Failure.NotFound, "There is no such picture.");
    }

    /// <summary>
    /// The account check comes before the call, so nobody else can trigger a reload. A false result
    /// means that the load failed and the list in memory is unchanged.
    /// </summary>
    private IResult Reload(Caller caller, Func<bool> reload)
    {
        if (!settings.Developers.Contains(caller.AccountId))
            throw new Refusal(Failure.NotDeveloper, $"Account {caller.AccountId} is not a developer's.");

        return reload()
            ? Answer.Success()
            : throw new Refusal(Failure.UnreadableContent, "The list is missing or unreadable; the old one stays.");
    }
}
