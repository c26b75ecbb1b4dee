using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Auth;

/// <summary>
/// Brings the sessions of a data file up to date: each knows when it was opened and last used,
/// and the sign-in tokens already redeemed are remembered until they expire. A session kept
/// from before counts as opened when the file was first opened so.
/// </summary>
static class SessionTable
{
    public static void Prepare(Database database, TimeProvider clock)
    {
        if (database.Read(IsReady))
        {
            return;
        }

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        database.Write(c =>
        {
            // Another process on the same file may have done it meanwhile.
            if (!HasColumn(c, "opened"))
            {
                Database.Execute(c, "ALTER TABLE sessions ADD COLUMN opened INTEGER NOT NULL DEFAULT 0");
                Database.Execute(c, "ALTER TABLE sessions ADD COLUMN used INTEGER NOT NULL DEFAULT 0");
                Database.Execute(c, "UPDATE sessions SET opened = $n, used = $n", ("$n", now));
            }

            Database.Execute(c, "CREATE TABLE IF NOT EXISTS used_tokens(hash TEXT PRIMARY KEY, expires INTEGER NOT NULL)");
            return 0;
        });
    }

    static bool IsReady(SqliteConnection c) =>
        HasColumn(c, "opened")
        && Database.Scalar(c, "SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = 'used_tokens'") is not null;

    static bool HasColumn(SqliteConnection c, string column) =>
        Database.Scalar(c, "SELECT 1 FROM pragma_table_info('sessions') WHERE name = $c", ("$c", column)) is not null;
}
