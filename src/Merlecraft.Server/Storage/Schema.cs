/*
 * Creates the tables in a new database file and leaves a current one as it is. The Database
 * constructor calls Apply on its write connection before anything else can use the tables. Apply
 * compares SQLite's user_version with Version and runs Create only for 0, the number that a fresh
 * file has.
 */
using Microsoft.Data.Sqlite;

namespace Merlecraft.Server;

/// <summary>The tables of the database. Times are seconds since 1970 UTC.</summary>
internal static class Schema
{
    /// <summary>
    /// Create sets the same number in its last statement, so the two must change together. A file
    /// with a number between 0 and this one passes Apply unchanged, so raising it also calls for a
    /// step that upgrades such files.
    /// </summary>
    private const int Version = 1;

    public static void Apply(SqliteConnection connection)
    {
        // One transaction spans the check and the creation, so a failure leaves neither half the
        // tables nor a version number that claims them.
        using var transaction = connection.BeginTransaction();
        var found = connection.Number($"PRAGMA user_version");
        if (found > Version)
            throw new InvalidOperationException("The database was written by a newer version of the server.");
        if (found == 0)
            Create(connection);
        transaction.Commit();
    }

    /// <summary>
    /// Other classes depend on these constraints. The unique name_key lets People detect a name
    /// taken meanwhile, and the two unique columns of sessions make its OR REPLACE statements drop
    /// the rows they displace. AUTOINCREMENT keeps the id of a deleted row from being given out
    /// again.
    /// </summary>
    private static void Create(SqliteConnection connection) => connection.Execute($"""
        CREATE TABLE accounts (
            id            INTEGER PRIMARY KEY AUTOINCREMENT,
            uid           TEXT NOT NULL,
            password_hash BLOB NOT NULL UNIQUE,
            device        TEXT NOT NULL,
            platform      TEXT NOT NULL,
            language      TEXT NOT NULL,
            created       INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE people (
            id              INTEGER PRIMARY KEY AUTOINCREMENT,
            name            TEXT NOT NULL,
            name_key        TEXT NOT NULL UNIQUE,
            passphrase_hash TEXT NOT NULL,
            failed_logins   INTEGER NOT NULL DEFAULT 0,
            locked_until    INTEGER NOT NULL DEFAULT 0
        ) STRICT;

        CREATE TABLE sessions (
            account_id INTEGER PRIMARY KEY REFERENCES accounts,
            person_id  INTEGER NOT NULL REFERENCES people,
            token_hash BLOB NOT NULL UNIQUE
        ) STRICT;

        CREATE TABLE works (
            id         INTEGER PRIMARY KEY AUTOINCREMENT,
            author_id  INTEGER NOT NULL REFERENCES people,
            picture_id INTEGER NOT NULL,
            likes      INTEGER NOT NULL DEFAULT 0,
            published  INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX works_by_author ON works (author_id, id);

        -- Apart from the works, so that a feed page reads no image.
        CREATE TABLE work_images (
            work_id INTEGER PRIMARY KEY REFERENCES works ON DELETE CASCADE,
            jpeg    BLOB NOT NULL
        ) STRICT;

        CREATE TABLE likes (
            work_id   INTEGER NOT NULL REFERENCES works ON DELETE CASCADE,
            person_id INTEGER NOT NULL REFERENCES people,
            PRIMARY KEY (work_id, person_id)
        ) STRICT, WITHOUT ROWID;
        CREATE TRIGGER count_like AFTER INSERT ON likes
        BEGIN
            UPDATE works SET likes = likes + 1 WHERE id = NEW.work_id;
        END;

        CREATE TABLE follows (
            follower_id INTEGER NOT NULL REFERENCES people,
            author_id   INTEGER NOT NULL REFERENCES people,
            PRIMARY KEY (follower_id, author_id)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE backups (
            owner_id   INTEGER NOT NULL REFERENCES people,
            work_id    TEXT NOT NULL,
            picture_id INTEGER NOT NULL,
            saved      INTEGER NOT NULL,
            bytes      BLOB NOT NULL,
            PRIMARY KEY (owner_id, work_id)
        ) STRICT;

        PRAGMA user_version = 1;
        """);
}
