namespace Merlecraft.Server;

/// <summary>The "user" requests: opening a device account, and the app's notice of a social login.</summary>
internal sealed class UserController : IController
{
    private const int LongestDetail = 128;

    public IEnumerable<FormAction> Actions =>
    [
        new("user", "create", CreateAsync),
        FormAction.Checked("user", "fb", ConfirmPerson),
    ];

    private static async Task<IResult> CreateAsync(Form form, DeviceAccounts accounts)
    {
        var uid = form.Text("uid");
        if (uid.Length is 0 or > LongestDetail)
            throw Form.Invalid("uid");

        var password = await accounts.CreateAsync(uid, Detail("device"), Detail("platform"), Detail("lang"));
        return Answer.Success(new() { ["pass"] = password });

        string Detail(string name) => string.Concat(form.Text(name).EnumerateRunes().Take(LongestDetail));
    }

    // This form carries no proof of who it speaks for, so it binds and renames nothing: only a login does.
    private static IResult ConfirmPerson(Form form, Caller caller)
    {
        caller.RequireClaimedPerson(form);
        return Answer.Success();
    }
}
