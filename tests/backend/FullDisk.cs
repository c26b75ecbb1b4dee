using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A data file on a disk that has filled up: it may grow by no page beyond what it holds now,
/// until the disk is given room again.
/// </summary>
public sealed class FullDisk : IDisposable
{
    readonly Database database;

    FullDisk(Database database)
    {
        this.database = database;
        var pages = database.Read(c => (long)Database.Scalar(c, "PRAGMA page_count;")!);
        database.Opened = c => Database.Execute(c, $"PRAGMA max_page_count = {pages};");
    }

    public static FullDisk Under(Database database) => new(database);

    /// <summary>
    /// A disk that is full only for one kind of change, as "UPDATE ON users": that change fails
    /// with a full disk's message, on every connection, until the result is disposed; the rest is
    /// stored, as on a disk that has room left for some pages and not for others. SQLite reports
    /// it with a trigger's code (19, a constraint), not a full disk's (13), and undoes only the
    /// change, not the whole transaction: it shows what one failed write leaves, not a batch's loss.
    /// </summary>
    public static IDisposable Refusing(Database database, string change)
    {
        database.Opened = c => Database.Execute(c, $"CREATE TEMP TRIGGER IF NOT EXISTS no_room BEFORE {change} BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;");
        return new Room(database);
    }

    sealed class Room(Database database) : IDisposable
    {
        public void Dispose() => database.Opened = c => Database.Execute(c, "DROP TRIGGER IF EXISTS temp.no_room;");
    }

    /// <summary>Room again: the cap is lifted on every connection, pooled ones too, as each opens.</summary>
    public void Dispose() => database.Opened = c => Database.Execute(c, "PRAGMA max_page_count = 1073741823;");
}
