using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// The data file: its write-ahead log, now that commits leave checkpoints to a worker, a file
/// from before sessions had lifetimes, which keeps its signed-in children, and a full disk.
/// </summary>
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

    [Fact]
    public void A_session_kept_from_before_still_opens_and_its_lifetime_counts_from_the_upgrade()
    {
        var file = Path.Combine(folder.Path, "data.db");
        var old = new Database(file);
        old.Write(c =>
        {
            Database.Execute(c, "INSERT INTO users(uid, email, password, role) VALUES ('u1', 'ana@school.test', 'x', 'student')");
            Database.Execute(c, "INSERT INTO sessions(hash, uid) VALUES ($h, 'u1')", ("$h", Secrets.Digest("kept-session")));
            return 0;
        });
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        BackendService Open() => new(TestBackend.Options(folder.Path, clock, SessionLimits.School));

        Assert.Equal("u1", Open().Accounts.BySession("kept-session")?.Uid);
        clock.Now += TimeSpan.FromHours(11);
        // Opened again, as the server and the teacher's commands each open the file.
        Assert.Equal("u1", Open().Accounts.BySession("kept-session")?.Uid);
        clock.Now += TimeSpan.FromHours(13);
        Assert.Null(Open().Accounts.BySession("kept-session"));
        Assert.Null(old.Read(c => Database.Scalar(c, "SELECT uid FROM sessions")));
    }

    /// <summary>SQLite undoes the whole write by itself when the disk is full: the writer learns that, and the next write lands.</summary>
    [Fact]
    public void A_write_the_disk_cannot_hold_fails_as_a_full_disk_and_the_next_one_lands()
    {
        var database = new Database(Path.Combine(folder.Path, "data.db"));
        long Put(string id, int length) =>
            database.Write(c => DocumentTable.Put(c, DocumentPath.Document("Students/" + id), "{\"Alumno\":\"" + new string('x', length) + "\"}"));

        using (FullDisk.Under(database))
        {
            var error = Assert.Throws<SqliteException>(() => Put("s1", 100_000));
            Assert.True(error.SqliteErrorCode == 13, error.Message);
        }

        Put("s2", 100_000);
        Assert.Equal<object?>([null, "ok"], [database.Read(c => Database.Scalar(c, "SELECT path FROM documents WHERE path = 'Students/s1'")), database.Read(c => Database.Scalar(c, "PRAGMA integrity_check"))]);
    }
}
