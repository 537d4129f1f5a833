namespace Merlecraft.Server;

/// <summary>
/// Who is signed in where. A token and the binding of one device account are a single row, so neither outlives the
/// other.
/// </summary>
internal sealed class Sessions(Database database)
{
    /// <summary>Signs the person in on the account, in place of anyone else, and returns the new token.</summary>
    public async Task<string> OpenAsync(long accountId, long personId)
    {
        var token = Secret.Create();
        await database.WriteAsync($"""
            INSERT OR REPLACE INTO sessions (account_id, person_id, token_hash)
            VALUES ({accountId}, {personId}, {Secret.Hash(token)})
            """);
        return token;
    }

    /// <summary>Binds the account to the token's person, and unbinds any other account that held the token.</summary>
    public async Task<long> ResumeAsync(long accountId, string token)
    {
        var people = await database.WriteAsync(connection => connection.Query(
            $"""
            UPDATE OR REPLACE sessions SET account_id = {accountId} WHERE token_hash = {Secret.Hash(token)}
            RETURNING person_id
            """,
            row => row.GetInt64(0)));
        return people is [var person] ? person : throw InvalidToken();
    }

    public Task CloseAsync(long accountId, string token) =>
        database.WriteAsync(
            $"DELETE FROM sessions WHERE account_id = {accountId} OR token_hash = {Secret.Hash(token)}");

    public long PersonOf(string token)
    {
        var people = database.Query(
            $"SELECT person_id FROM sessions WHERE token_hash = {Secret.Hash(token)}", row => row.GetInt64(0));
        return people is [var person] ? person : throw InvalidToken();
    }

    private static Refusal InvalidToken() => new(Failure.NotSignedIn, "The token is not valid.");
}
