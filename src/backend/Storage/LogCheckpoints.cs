using Microsoft.Data.Sqlite;

namespace Nuvaro.Backend.Storage;

/// <summary>
/// Moves the write-ahead log into the data file without holding up the writers. A commit that
/// checkpointed by itself would keep every write queued behind it waiting for the copy and its
/// synchronisation. Instead a worker copies the log often, while writes go on; once the log has
/// grown long, the writer copies its last few frames between two batches, so that the log is
/// complete in the file and the next write starts it again from the beginning. A log that a
/// deletion could not empty is emptied by the next checkpoint instead of only copied.
/// </summary>
sealed class LogCheckpoints(Func<SqliteConnection> open)
{
    /// <summary>
    /// Writes between two checkpoints: about a hundred pages of learner saves, few enough that the
    /// file's synchronisation does not hold up the log's own for long.
    /// </summary>
    const int WritesPerCheckpoint = 10;

    /// <summary>Frames short of complete at which the worker hands the rest to the writer.</summary>
    const int FramesLeftToWriter = 64;

    /// <summary>The log's length, in frames of a page, past which it is started over: about 4 MB.</summary>
    const int FramesBeforeRestart = 1000;

    const int WorkerRounds = 4;
    const int Counting = 0, Copying = 1, CatchingUp = 2;

    int state;
    int writes;
    int owed;
    Task copying = Task.CompletedTask;

    /// <summary>Waits for the copy under way, if any, so that nothing of this process touches the file after it.</summary>
    public void Settle() => Volatile.Read(ref copying).Wait();

    /// <summary>
    /// Has the checkpoint after the next batch empty the log, not only copy it: old versions of
    /// deleted rows stay in a log that is only copied, however often, until written over.
    /// </summary>
    public void EmptyNext() => Interlocked.Increment(ref owed);

    /// <summary>Called by the one committing writer after each batch; never throws.</summary>
    public void Committed(int count)
    {
        if (Volatile.Read(ref state) == CatchingUp)
        {
            _ = Checkpoint();
            writes = 0;
            Volatile.Write(ref state, Counting);
        }
        else if (((writes += count) >= WritesPerCheckpoint || Volatile.Read(ref owed) != 0)
            && Interlocked.CompareExchange(ref state, Copying, Counting) == Counting)
        {
            Volatile.Write(ref copying, Task.Run(CopyBulk));
        }
    }

    void CopyBulk()
    {
        var (length, left) = Checkpoint();
        for (var round = 1; length >= FramesBeforeRestart && left > FramesLeftToWriter && round < WorkerRounds; round++)
        {
            // Writers appended more while this round copied: copy again, or leave the rest to them.
            (length, left) = Checkpoint();
        }

        Volatile.Write(ref state, length >= FramesBeforeRestart ? CatchingUp : Counting);
    }

    /// <summary>
    /// A passive checkpoint, or one that empties the log when <see cref="EmptyNext"/> asked: the
    /// log's length, and the frames it left in the log only.
    /// </summary>
    (long Length, long Left) Checkpoint()
    {
        try
        {
            var asked = Volatile.Read(ref owed);
            using var connection = open();
            using var command = Database.Command(connection, asked == 0 ? "PRAGMA wal_checkpoint(PASSIVE);" : "PRAGMA wal_checkpoint(TRUNCATE);");
            using var reader = command.ExecuteReader();
            if (!reader.Read())
            {
                return (0, 0);
            }

            if (asked != 0 && reader.GetInt64(0) == 0)
            {
                // Emptied; unless another deletion asked meanwhile, whose rows may be in the log still.
                Interlocked.CompareExchange(ref owed, 0, asked);
            }

            return (reader.GetInt64(1), reader.GetInt64(1) - reader.GetInt64(2));
        }
        catch (SqliteException)
        {
            // Another process is checkpointing or holds the file: the log keeps every commit
            // safely, and a later checkpoint moves it.
            return (0, 0);
        }
    }
}
