using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Merlecraft.Server;

/// <summary>The "work" requests: the backup of the signed-in person's saved works.</summary>
internal sealed partial class WorkController(BackupStore backups) : IController
{
    private static readonly long LatestTime = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    public IEnumerable<FormAction> Actions =>
    [
        FormAction.Checked("work", "list", List),
        FormAction.Checked("work", "read", Read, RefusalStyle.ErrorStatus),
        FormAction.Checked("work", "save", SaveAsync, RefusalStyle.Flag),
        FormAction.Checked("work", "delete", DeleteAsync, RefusalStyle.Flag),
    ];

    // The owner's other devices make a file name of a work id, and Windows keeps some names for its devices.
    [GeneratedRegex(@"\A(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))[A-Za-z0-9_][A-Za-z0-9_.-]{0,99}(?<!\.)\z")]
    private static partial Regex PlainFileName { get; }

    private IResult List(Form form, Caller caller)
    {
        var works = new JsonObject();
        foreach (var (workId, saved) in backups.List(caller.RequireClaimedPerson(form)))
            works[workId] = new JsonObject { ["time"] = Answer.Number(saved) };
        return Answer.Data(works);
    }

    private IResult Read(Form form, Caller caller) =>
        Results.Bytes(backups.Read(caller.RequireClaimedPerson(form), WorkId(form)));

    private async Task<IResult> SaveAsync(Form form, Caller caller)
    {
        await backups.SaveAsync(
            caller.RequireClaimedPerson(form),
            WorkId(form),
            form.Number("iid", max: int.MaxValue),
            form.Number("utime", max: LatestTime),
            form.File("binfile", Limits.BackupBytes));
        return Answer.Data(true);
    }

    // A work that was never uploaded counts as deleted, or its id would wait in the app's queue for ever.
    private async Task<IResult> DeleteAsync(Form form, Caller caller)
    {
        await backups.DeleteAsync(caller.RequireClaimedPerson(form), WorkId(form));
        return Answer.Data(true);
    }

    private static string WorkId(Form form) =>
        form.Text("wid") is var id && PlainFileName.IsMatch(id) ? id : throw Form.Invalid("wid");
}
