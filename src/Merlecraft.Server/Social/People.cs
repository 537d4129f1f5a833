using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;

namespace Merlecraft.Server;

/// <summary>The people of the community, each known by a name and a passphrase.</summary>
internal sealed class People(Database database, TimeProvider clock)
{
    private const int FreeGuesses = 5;
    private const int FirstLockSeconds = 30;
    private const int LongestLockSeconds = 15 * 60;

    private readonly PasswordHasher<PersonName> hasher = new();

    public PersonName? NameOf(long id) =>
        database.Query($"SELECT name FROM people WHERE id = {id}", row => new PersonName(row.GetString(0)))
            .SingleOrDefault();

    /// <summary>The id of the person with this name and passphrase. The first use of a name creates it.</summary>
    public async Task<long> AuthenticateAsync(PersonName name, string passphrase)
    {
        while (true)
        {
            if (await database.WriteAsync(connection => CountGuess(connection, name)) is { } known)
            {
                if (hasher.VerifyHashedPassword(name, known.Hash, passphrase) == PasswordVerificationResult.Failed)
                    throw new Refusal(Failure.WrongPassphrase, "This name is taken, and has another passphrase.");

                await database.WriteAsync(
                    $"UPDATE people SET failed_logins = 0, locked_until = 0 WHERE id = {known.Id}");
                return known.Id;
            }

            // Null when somebody else took the name meanwhile; the next round checks against their passphrase.
            if (await TryCreateAsync(name, passphrase) is { } created)
                return created;
        }
    }

    // A guess counts as wrong before it is checked, so guesses sent side by side cannot outrun the lock.
    private (long Id, string Hash)? CountGuess(SqliteConnection connection, PersonName name)
    {
        var found = connection.Query(
            $"SELECT id, passphrase_hash, failed_logins, locked_until FROM people WHERE name_key = {name.Key}",
            row => (row.GetInt64(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3)));
        if (found is not [var (id, hash, failures, lockedUntil)])
            return null;

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (now < lockedUntil)
            throw new Refusal(Failure.Throttled, "Too many wrong passphrases.") { RetryAfter = lockedUntil - now };

        failures++;
        lockedUntil = failures < FreeGuesses
            ? 0
            : now + (long)Math.Min(FirstLockSeconds * Math.Pow(2, failures - FreeGuesses), LongestLockSeconds);
        connection.Execute(
            $"UPDATE people SET failed_logins = {failures}, locked_until = {lockedUntil} WHERE id = {id}");
        return (id, hash);
    }

    private Task<long?> TryCreateAsync(PersonName name, string passphrase)
    {
        if (passphrase.Length is < Limits.ShortestPassphrase or > Limits.LongestPassphrase)
        {
            throw new Refusal(
                Failure.BadPassphrase,
                $"A passphrase has {Limits.ShortestPassphrase} to {Limits.LongestPassphrase} characters.");
        }

        var hash = hasher.HashPassword(name, passphrase);
        return database.WriteAsync(connection => connection.Query<long?>(
            $"""
            INSERT INTO people (name, name_key, passphrase_hash) VALUES ({name.Text}, {name.Key}, {hash})
            ON CONFLICT DO NOTHING RETURNING id
            """,
            row => row.GetInt64(0)).SingleOrDefault());
    }
}
