using Nuvaro.Backend;
using Nuvaro.Backend.Auth;

namespace Nuvaro.School;

/// <summary>
/// Which live connection watches which document, and with what session. A change is told only to
/// the connections whose session is still live: a watch ends with the session that made it, when
/// its student signs out, her password is set anew or the session runs out.
/// </summary>
public sealed class LiveWatches(Accounts accounts, ILogger<LiveWatches> log)
{
    readonly Lock gate = new();
    readonly Dictionary<string, Dictionary<string, string>> byPath = new(StringComparer.Ordinal);
    readonly Dictionary<string, HashSet<string>> byConnection = new(StringComparer.Ordinal);

    /// <summary>Watches with the newest session the connection gave for the path.</summary>
    public void Add(string connection, string path, string session)
    {
        lock (gate)
        {
            (byPath.TryGetValue(path, out var watching) ? watching : byPath[path] = new(StringComparer.Ordinal))[connection] = session;
            (byConnection.TryGetValue(connection, out var paths) ? paths : byConnection[connection] = new(StringComparer.Ordinal)).Add(path);
        }
    }

    public void Drop(string connection)
    {
        lock (gate)
        {
            if (byConnection.Remove(connection, out var paths))
            {
                foreach (var path in paths)
                {
                    Forget(connection, path);
                }
            }
        }
    }

    /// <summary>The connections to tell of a change of the document; the watches whose session has ended are dropped.</summary>
    public List<string> Told(string path)
    {
        List<KeyValuePair<string, string>> watching;
        lock (gate)
        {
            watching = byPath.TryGetValue(path, out var found) ? [.. found] : [];
        }

        var told = new List<string>();
        foreach (var (connection, session) in watching)
        {
            bool live;
            try
            {
                live = accounts.IsLive(session);
            }
            catch (Exception e) when (e is System.Data.Common.DbException or BackendException)
            {
                // One session that cannot be judged (its removal refused by a full disk, say) keeps
                // the others from being told nothing: this one hears nothing now, and keeps its watch.
                log.LogWarning("a live watch of {Path} could not check its session: {Message}", path, e.Message);
                continue;
            }

            if (live)
            {
                told.Add(connection);
                continue;
            }

            lock (gate)
            {
                // Unless the connection watched again meanwhile, with a session of its own.
                if (byPath.GetValueOrDefault(path)?.GetValueOrDefault(connection) == session)
                {
                    Forget(connection, path);
                    byConnection.GetValueOrDefault(connection)?.Remove(path);
                }
            }
        }

        return told;
    }

    void Forget(string connection, string path)
    {
        if (byPath.TryGetValue(path, out var watching) && watching.Remove(connection) && watching.Count == 0)
        {
            byPath.Remove(path);
        }
    }
}
