using Microsoft.Data.Sqlite;

namespace Nuvaro.Backend.Storage;

/// <summary>
/// The data file. Write-ahead log with full synchronisation, so an acknowledged write survives
/// a crash, and a busy timeout, so a game, a server and the teacher's commands can share it.
/// A file that fails SQLite's check is refused as it is found, never written to.
/// </summary>
public sealed class Database
{
    const string Schema = """
        CREATE TABLE IF NOT EXISTS documents(path TEXT PRIMARY KEY, collection TEXT NOT NULL, data TEXT NOT NULL, version INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS documents_by_collection ON documents(collection, path);
        CREATE TABLE IF NOT EXISTS changes(seq INTEGER PRIMARY KEY AUTOINCREMENT, path TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS changes_by_path ON changes(path, seq);
        CREATE TABLE IF NOT EXISTS users(uid TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE COLLATE NOCASE, password TEXT NOT NULL, role TEXT, staff INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS sessions(hash TEXT PRIMARY KEY, uid TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS student_codes(uid TEXT PRIMARY KEY, hash TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS reset_tokens(hash TEXT PRIMARY KEY, uid TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value TEXT NOT NULL);
        """;

    readonly string connectionString;
    readonly Lock writers = new();
    readonly List<WriteJob> queue = [];
    readonly LogCheckpoints checkpoints;
    bool committing;

    /// <param name="dataExpected">The caller knows the file held accounts, so an empty one is damaged, not new.</param>
    /// <param name="keepBackup">Once the file is found sound, copy it to its backup (<see cref="DataFiles.BackupOf"/>).</param>
    /// <exception cref="DamagedDataFileException">The file failed the check; it is left untouched.</exception>
    public Database(string file, bool dataExpected = false, bool keepBackup = false)
    {
        File = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        if (DataFiles.Damage(File, dataExpected) is { } damage)
        {
            throw new DamagedDataFileException(File, damage, missing: !System.IO.File.Exists(File));
        }

        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = File,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        // The copier opens the file only where it still is: one moved aside while a copy was on
        // its way must not come back as an empty database under the old name.
        var existing = new SqliteConnectionStringBuilder(connectionString) { Mode = SqliteOpenMode.ReadWrite }.ToString();
        checkpoints = new LogCheckpoints(() => Open(existing));
        using var connection = Open();
        var made = (long)Scalar(connection, "SELECT COUNT(*) FROM sqlite_master;")! == 0;
        Execute(connection, "PRAGMA journal_mode=WAL;");
        Execute(connection, Schema);

        // A file this open has just made holds nothing yet: it never replaces a copy that may hold
        // a school, even should the file have gone between the check and the open.
        if (keepBackup && !(made && System.IO.File.Exists(DataFiles.BackupOf(File))))
        {
            DataFiles.Backup(File);
        }
    }

    public string File { get; }

    public SqliteConnection Open()
    {
        var connection = Open(connectionString);
        Opened?.Invoke(connection);
        return connection;
    }

    /// <summary>Runs on each connection of <see cref="Open"/> as it opens: where a test caps the file's size, as a full disk does.</summary>
    internal Action<SqliteConnection>? Opened { get; set; }

    /// <summary>Waits for the log copy under way, if any: after it, this process leaves the file alone until its next write.</summary>
    public void Settle() => checkpoints.Settle();

    static SqliteConnection Open(string settings)
    {
        var connection = new SqliteConnection(settings);
        connection.Open();
        // Deleted content is overwritten, not only unlinked, so a deleted account cannot be read back from the file.
        // The log is moved into the file by LogCheckpoints, never by a commit.
        Execute(connection, "PRAGMA synchronous=FULL; PRAGMA busy_timeout=10000; PRAGMA foreign_keys=ON; PRAGMA secure_delete=ON; PRAGMA wal_autocheckpoint=0;");
        return connection;
    }

    /// <summary>
    /// Moves the write-ahead log into the file and empties it, so that old versions of deleted
    /// rows leave the log too. Best effort: with readers still open part of the log may stay.
    /// When it fails, the checkpoint after the next write empties the log instead.
    /// </summary>
    public void EmptyLog()
    {
        try
        {
            using var connection = Open();
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (SqliteException)
        {
            checkpoints.EmptyNext();
            throw;
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> as one atomic write, and returns once it is durable. Writes that
    /// arrive while another batch commits are committed together, each in a savepoint of its own,
    /// with one synchronisation for them all: a write that fails is undone alone, and its error is
    /// thrown to its own caller.
    /// </summary>
    /// <remarks>
    /// Writers of this process queue here, in order and without polling; the busy timeout is
    /// left for other processes on the same file, whose waits back off in steps.
    /// </remarks>
    public T Write<T>(Func<SqliteConnection, T> work)
    {
        var job = new WriteJob(connection => work(connection));
        bool lead;
        lock (writers)
        {
            queue.Add(job);
            lead = !committing;
            committing = true;
        }

        if (lead)
        {
            CommitQueued();
        }

        job.Done.Wait();
        job.Done.Dispose();
        return job.Error is { } error ? throw Rethrown(error) : (T)job.Result!;
    }

    // The writer that found no batch running commits batches until the queue is empty.
    void CommitQueued()
    {
        while (true)
        {
            List<WriteJob> batch;
            lock (writers)
            {
                if (queue.Count == 0)
                {
                    committing = false;
                    return;
                }

                batch = [.. queue];
                queue.Clear();
            }

            CommitBatch(batch);
            checkpoints.Committed(batch.Count);
        }
    }

    void CommitBatch(List<WriteJob> batch)
    {
        try
        {
            using var connection = Open();
            Execute(connection, "BEGIN IMMEDIATE;");
            try
            {
                foreach (var job in batch)
                {
                    Execute(connection, "SAVEPOINT job;");
                    try
                    {
                        job.Result = job.Work(connection);
                        Execute(connection, "RELEASE job;");
                    }
                    catch (Exception e)
                    {
                        // After some errors, a full disk among them, SQLite has undone the whole
                        // transaction by itself: every write of the batch is lost, with this error.
                        if (!InTransaction(connection))
                        {
                            throw;
                        }

                        Execute(connection, "ROLLBACK TO job; RELEASE job;");
                        job.Error = e;
                    }
                }

                Execute(connection, "COMMIT;");
            }
            catch
            {
                if (InTransaction(connection))
                {
                    Execute(connection, "ROLLBACK;");
                }

                throw;
            }
        }
        catch (Exception e)
        {
            // Nothing of the batch was stored: every write in it fails.
            foreach (var job in batch)
            {
                (job.Result, job.Error) = (null, job.Error ?? e);
            }
        }
        finally
        {
            batch.ForEach(job => job.Done.Set());
        }
    }

    static bool InTransaction(SqliteConnection connection) => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    static Exception Rethrown(Exception error)
    {
        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
        return error;
    }

    sealed class WriteJob(Func<SqliteConnection, object?> work)
    {
        public Func<SqliteConnection, object?> Work { get; } = work;

        public ManualResetEventSlim Done { get; } = new();

        public object? Result { get; set; }

        public Exception? Error { get; set; }
    }

    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var connection = Open();
        return work(connection);
    }

    public static void Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }
}
