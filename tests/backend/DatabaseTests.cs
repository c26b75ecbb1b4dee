using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Tests;

/// <summary>The data file's write-ahead log, now that commits leave checkpoints to a worker.</summary>
public sealed class DatabaseTests : IDisposable
{
    readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_is_moved_into_the_file_while_saves_go_on_so_it_stays_small()
    {
        var database = new Database(Path.Combine(folder.Path, "data.db"));
        var record = new string('x', 20_000);

        for (var n = 0; n < 600; n++)
        {
            database.Write(c => DocumentTable.Put(c, DocumentPath.Document("Students/s" + (n % 50)), "{\"Alumno\":\"" + record + n + "\"}"));
        }

        // Left alone, the log would hold every one of the 12 MB written.
        Assert.InRange(new FileInfo(database.File + "-wal").Length, 1, 6_000_000);
        Assert.Equal("ok", database.Read(c => Database.Scalar(c, "PRAGMA integrity_check")));
    }
}
