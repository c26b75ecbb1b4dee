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

    /// <summary>Room again: the cap is lifted on every connection, pooled ones too, as each opens.</summary>
    public void Dispose() => database.Opened = c => Database.Execute(c, "PRAGMA max_page_count = 1073741823;");
}
