namespace Merlecraft.Server;

/// <summary>
/// The accounts of installed apps. An account is a uid together with its password, so a second account under a known
/// uid shares nothing with the first.
/// </summary>
internal sealed class DeviceAccounts(Database database, TimeProvider clock)
{
    /// <summary>Opens an account and returns its password, of which only the hash is kept.</summary>
    public async Task<string> CreateAsync(string uid, string device, string platform, string language)
    {
        var password = Secret.Create();
        await database.WriteAsync($"""
            INSERT INTO accounts (uid, password_hash, device, platform, language, created)
            VALUES ({uid}, {Secret.Hash(password)}, {device}, {platform}, {language},
                    {clock.GetUtcNow().ToUnixTimeSeconds()})
            """);
        return password;
    }

    /// <summary>The account of the form's "uid" and "pass"; refuses the request when there is none.</summary>
    public Caller Identify(Form form) =>
        database.Query(
            $"""
            SELECT id, person_id FROM accounts LEFT JOIN sessions ON account_id = id
            WHERE password_hash = {Secret.Hash(form.Text("pass"))} AND uid = {form.Text("uid")}
            """,
            row => new Caller(row.GetInt64(0), row.IsDBNull(1) ? null : row.GetInt64(1))).SingleOrDefault()
        ?? throw new Refusal(Failure.UnknownAccount, "Unknown uid or wrong password.");
}
