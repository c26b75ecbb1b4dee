using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Nuvaro.Backend.Storage;

/// <summary>
/// The health of a data file: SQLite's own check when it is opened, the last good copy beside it,
/// and a damaged file kept aside under a name that says so, never emptied or written over.
/// </summary>
public static class DataFiles
{
    const int NotADatabase = 26, Corrupt = 11, NoCheckpointOnClose = 1006;
    static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>The last good copy of <paramref name="file"/>: "nuvaro-data.backup.db" beside "nuvaro-data.db".</summary>
    public static string BackupOf(string file) => Beside(file, ".backup");

    /// <summary>
    /// Why <paramref name="file"/> may not be used, or null when it is sound or not there yet. An
    /// empty file is new unless <paramref name="dataExpected"/> or its backup holds data; a missing
    /// one is new unless <paramref name="dataExpected"/>, its backup holding accounts or documents,
    /// or its log left behind says it held some, so that a file moved aside or lost is never taken
    /// for a new one over its last good copy, nor made anew under a log that is not its own.
    /// </summary>
    public static string? Damage(string file, bool dataExpected = false)
    {
        if (!File.Exists(file))
        {
            return dataExpected ? "a kept session says it held accounts"
                : BackupHoldsRecords(file) ? "its last good copy holds accounts"
                : new FileInfo(file + "-wal") is { Exists: true, Length: > 0 } ? "its log is still beside it"
                : null;
        }

        bool HeldData() => dataExpected || new FileInfo(BackupOf(file)) is { Exists: true, Length: > 0 };
        if (new FileInfo(file).Length == 0)
        {
            return HeldData() ? "it is empty, but it held accounts" : null;
        }

        try
        {
            using var connection = Connect(file, SqliteOpenMode.ReadWrite);
            // Closing the check must not move the log into a file that may be damaged: that file is kept as found.
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
            var verdict = (string?)Database.Scalar(connection, "PRAGMA integrity_check(1);");
            if (verdict != "ok")
            {
                return FirstLine(verdict ?? "the check gave no answer");
            }

            var tables = (long)Database.Scalar(connection, "SELECT COUNT(*) FROM sqlite_master;")!;
            return tables == 0 && HeldData() ? "it holds nothing, but it held accounts" : null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is NotADatabase or Corrupt)
        {
            return FirstLine(e.Message);
        }
    }

    /// <summary>
    /// Whether the backup of <paramref name="file"/> is a sound database that holds an account or
    /// a document: one that fails its check holds nothing that could be put back.
    /// </summary>
    static bool BackupHoldsRecords(string file)
    {
        var backup = BackupOf(file);
        if (new FileInfo(backup) is not { Exists: true, Length: > 0 } || Damage(backup) is not null)
        {
            return false;
        }

        try
        {
            using var connection = Connect(backup, SqliteOpenMode.ReadOnly);
            return Database.Scalar(connection, "SELECT EXISTS(SELECT 1 FROM users) OR EXISTS(SELECT 1 FROM documents);") is 1L;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>
    /// Copies <paramref name="file"/>, sound and open, into its backup through SQLite's backup
    /// interface, which reads a consistent state while others write. The copy replaces the old one only once complete.
    /// </summary>
    public static void Backup(string file)
    {
        var backup = BackupOf(file);
        var partial = backup + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var source = Connect(file, SqliteOpenMode.ReadWrite))
            using (var copy = Connect(partial, SqliteOpenMode.ReadWriteCreate))
            {
                source.BackupDatabase(copy);
                // The copy stands alone: one file, with no log beside it.
                Database.Execute(copy, "PRAGMA journal_mode=DELETE;");
            }

            File.Move(partial, backup, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    /// <summary>
    /// Moves a damaged <paramref name="file"/>, with its log, aside to "nuvaro-data.damaged-yyyyMMdd-HHmmss.db",
    /// and puts its last good copy in its place when there is a sound one. Of a missing file only
    /// the log left beside it, if any, is moved aside (a log that is not the copy's own must never
    /// be replayed into it), and <see cref="DataFileRecovery.KeptAs"/> is null.
    /// </summary>
    public static DataFileRecovery KeepAndRestore(string file, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = Beside(file, ".damaged-" + stamp);
        for (var n = 2; Companions.Prepend("").Any(companion => File.Exists(kept + companion)); n++)
        {
            kept = Beside(file, ".damaged-" + stamp + "-" + n);
        }

        var missing = !File.Exists(file);
        if (!missing)
        {
            File.Move(file, kept);
        }

        foreach (var companion in Companions)
        {
            if (File.Exists(file + companion))
            {
                File.Move(file + companion, kept + companion);
            }
        }

        var keptAs = missing ? null : kept;
        var backup = BackupOf(file);
        if (!File.Exists(backup) || Damage(backup) is not null)
        {
            return new DataFileRecovery(file, keptAs, null);
        }

        var made = new DateTimeOffset(File.GetLastWriteTimeUtc(backup), TimeSpan.Zero);
        var partial = file + ".restoring";
        File.Copy(backup, partial, overwrite: true);
        File.Move(partial, file);
        return new DataFileRecovery(file, keptAs, made);
    }

    /// <summary>When the backup of <paramref name="file"/> was made; null when there is none.</summary>
    public static DateTimeOffset? BackupTime(string file) =>
        File.Exists(BackupOf(file)) ? new DateTimeOffset(File.GetLastWriteTimeUtc(BackupOf(file)), TimeSpan.Zero) : null;

    static string Beside(string file, string suffix) =>
        Path.Combine(Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file) + suffix + Path.GetExtension(file));

    static SqliteConnection Connect(string file, SqliteOpenMode mode)
    {
        // Not pooled: once the check is over nothing holds the file, so it can be moved aside.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    // The check's first finding, past the header that names the database.
    static string FirstLine(string text) =>
        text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .FirstOrDefault(line => !line.StartsWith("***", StringComparison.Ordinal)) ?? text.Trim();
}

/// <summary>
/// A damaged data file set aside: where it went (null when it was missing), and the time of the
/// copy put in its place, if any.
/// </summary>
public sealed record DataFileRecovery(string File, string? KeptAs, DateTimeOffset? RestoredBackupOf);

/// <summary>
/// The data file failed its check when it was opened, or was missing where it held accounts; it
/// was left as it was, and nothing was made in its place.
/// </summary>
public sealed class DamagedDataFileException(string file, string reason, bool missing = false)
    : Exception($"the data file {file} is {(missing ? "missing" : "damaged")}: {reason}")
{
    public string File { get; } = file;

    public string Reason { get; } = reason;

    /// <summary>The file was not there at all.</summary>
    public bool Missing { get; } = missing;
}
