using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// The data file: its write-ahead log, now that commits leave checkpoints to a worker, and a file
/// from before sessions had lifetimes, which keeps its signed-in children.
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
}
