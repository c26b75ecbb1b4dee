/*
 * Inserts a session row naming only its digest and uid, then looks the session up through back
 * ends opened in turn on the same file under a hand-moved clock.
 */
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Tests;

/// <summary>A data file from before sessions had lifetimes keeps its signed-in children.</summary>
public sealed class SessionUpgradeTests : IDisposable
{
    readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_session_kept_from_before_still_opens_and_its_lifetime_counts_from_the_upgrade()
    {
        var file = Path.Combine(folder.Path, "data.db");
        var old = new Database(file);
        old.Write(c =>
        {
            Database.Execute(c, "INSERT INTO users(uid, email, password, role) VALUES ('u1', 'ana@school.test', 'x', 'student')");
            // The table is keyed by the token's digest, so the digest goes in and BySession is
            // later given the plain token.
            Database.Execute(c, "INSERT INTO sessions(hash, uid) VALUES ($h, 'u1')", ("$h", Secrets.Digest("kept-session")));
            return 0;
        });
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        BackendService Open() => new(TestBackend.Options(folder.Path, clock, SessionLimits.School));

        Assert.Equal("u1", Open().Accounts.BySession("kept-session")?.Uid);
        clock.Now += TimeSpan.FromHours(11);
        // Opened again, as the server and the teacher's commands each open the file.
        Assert.Equal("u1", Open().Accounts.BySession("kept-session")?.Uid);
        // 11 + 13 = 24 hours since the first opening, 13 since the second.
        clock.Now += TimeSpan.FromHours(13);
        Assert.Null(Open().Accounts.BySession("kept-session"));
        // A null scalar means the ended session's row is gone, not merely refused.
        Assert.Null(old.Read(c => Database.Scalar(c, "SELECT uid FROM sessions")));
    }
}
