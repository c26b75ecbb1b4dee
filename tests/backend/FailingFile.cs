using Nuvaro.Backend.Storage;
using SQLitePCL;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A data file that errs on one kind of statement, as a disk that fails to read a page does:
/// the statement fails with an error of SQLite's on every connection of the back end, until the
/// result is disposed; everything else works. The log copier's own connections are left alone.
/// </summary>
public static class FailingFile
{
    /// <summary>Nothing of <paramref name="table"/> can be read, nor changed, since a change reads it first.</summary>
    public static IDisposable Unreadable(Database database, string table) =>
        Failing(database, (action, name) => action == raw.SQLITE_READ && name == table);

    /// <summary>The write-ahead log can be neither copied into the file nor emptied by the back end.</summary>
    public static IDisposable NoCheckpoint(Database database) =>
        Failing(database, (action, name) => action == raw.SQLITE_PRAGMA && name == "wal_checkpoint");

    static Healed Failing(Database database, Func<int, string?, bool> fails)
    {
        var authorizer = new strdelegate_authorizer((_, action, first, _, _, _) => fails(action, first) ? raw.SQLITE_DENY : raw.SQLITE_OK);
        database.Opened = c => raw.sqlite3_set_authorizer(c.Handle, authorizer, null);
        return new Healed(database);
    }

    sealed class Healed(Database database) : IDisposable
    {
        public void Dispose() => database.Opened = c => raw.sqlite3_set_authorizer(c.Handle, (strdelegate_authorizer?)null, null);
    }
}
