/*
 * Passes form fields to People and Sessions for an already identified caller. Login yields a
 * token, which the app sends again for check and logout. A Refusal from either class is left for
 * FormEndpoint to answer.
 */
using System.Text.Json.Nodes;

namespace Merlecraft.Server;

/// <summary>The "social" requests, which bind a device account to a person and unbind it again.</summary>
internal sealed class SocialController(People people, Sessions sessions) : IController
{
    public IEnumerable<FormAction> Actions =>
    [
        FormAction.Checked("social", "login", LoginAsync),
        FormAction.Checked("social", "check", CheckAsync),
        FormAction.Checked("social", "logout", LogoutAsync),
    ];

    private async Task<IResult> LoginAsync(Form form, Caller caller)
    {
        var person = await people.AuthenticateAsync(PersonName.Parse(form.Text("name")), form.Text("passphrase"));
        var answer = SignedIn(person);
        // Opened only after authentication succeeds; it replaces the account's session row, so the
        // account's previous token stops working.
        answer["access_token"] = await sessions.OpenAsync(caller.AccountId, person);
        return Answer.Json(answer);
    }

    private async Task<IResult> CheckAsync(Form form, Caller caller) =>
        Answer.Json(SignedIn(await sessions.ResumeAsync(caller.AccountId, form.Text("access_token"))));

    private async Task<IResult> LogoutAsync(Form form, Caller caller)
    {
        // Deletes by account or by token, so logging out succeeds even when no session matches.
        await sessions.CloseAsync(caller.AccountId, form.Text("access_token"));
        return Answer.Success();
    }

    private static JsonObject SignedIn(long person) =>
        new() { ["data"] = new JsonObject { ["code"] = "0" }, ["user_id"] = Answer.Number(person) };
}
