using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// Another program on the data file (a teacher's command, say) holding its write lock, which every
/// save of the school waits on, until disposed. The server meets that lock at once meanwhile, not
/// after waiting for it, so that a call that would take it fails rather than hangs.
/// </summary>
public sealed class WriteLockHeld : IDisposable
{
    readonly Database database;
    readonly SqliteConnection other;

    public WriteLockHeld(Database database)
    {
        this.database = database;
        database.Opened = c =>
        {
            c.DefaultTimeout = 1;
            Database.Execute(c, "PRAGMA busy_timeout=0;");
        };
        other = new SqliteConnection("Data Source=" + database.File + ";Pooling=False");
        other.Open();
        Database.Execute(other, "BEGIN IMMEDIATE;");
    }

    public void Dispose()
    {
        Database.Execute(other, "ROLLBACK;");
        other.Dispose();
        database.Opened = null;
    }
}
