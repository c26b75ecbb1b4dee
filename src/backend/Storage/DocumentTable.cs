using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Storage;

/// <summary>
/// Documents in the data file. Every write appends to the change log, whose sequence number is
/// the document's new version, so versions never repeat, not even after a delete.
/// </summary>
public static class DocumentTable
{
    const int KeptChanges = 50_000;

    public static StoredDocument Get(SqliteConnection connection, DocumentPath path)
    {
        using var command = Database.Command(connection, "SELECT data, version FROM documents WHERE path = $p", ("$p", path.Text));
        using var reader = command.ExecuteReader();
        if (reader.Read())
        {
            return new StoredDocument(path.Text, DocumentJson.Read(reader.GetFieldValue<byte[]>(0)), reader.GetInt64(1));
        }

        var deleted = Database.Scalar(connection, "SELECT MAX(seq) FROM changes WHERE path = $p", ("$p", path.Text));
        return new StoredDocument(path.Text, null, deleted is long version ? version : 0);
    }

    public static List<StoredDocument> List(SqliteConnection connection, DocumentPath collection)
    {
        using var command = Database.Command(
            connection,
            "SELECT path, data, version FROM documents WHERE collection = $c ORDER BY path",
            ("$c", collection.Text));
        using var reader = command.ExecuteReader();
        var documents = new List<StoredDocument>();
        while (reader.Read())
        {
            documents.Add(new StoredDocument(reader.GetString(0), DocumentJson.Read(reader.GetFieldValue<byte[]>(1)), reader.GetInt64(2)));
        }

        return documents;
    }

    /// <summary>The document's current version, without reading its data.</summary>
    public static long Version(SqliteConnection connection, DocumentPath path) =>
        Database.Scalar(connection, "SELECT version FROM documents WHERE path = $p", ("$p", path.Text)) as long?
        ?? Database.Scalar(connection, "SELECT MAX(seq) FROM changes WHERE path = $p", ("$p", path.Text)) as long?
        ?? 0;

    /// <summary>Stores the document's text (or deletes it when null) and returns the new version.</summary>
    public static long Put(SqliteConnection connection, DocumentPath path, string? text)
    {
        var version = Logged(connection, path);
        if (text is null)
        {
            Database.Execute(connection, "DELETE FROM documents WHERE path = $p", ("$p", path.Text));
        }
        else
        {
            Database.Execute(
                connection,
                "INSERT INTO documents(path, collection, data, version) VALUES ($p, $c, $d, $v) "
                + "ON CONFLICT(path) DO UPDATE SET data = excluded.data, version = excluded.version",
                ("$p", path.Text),
                ("$c", path.Parent),
                ("$d", text),
                ("$v", version));
        }

        return version;
    }

    /// <summary>
    /// A write of the document in the change log, and its new version, leaving the stored
    /// document as it is: for a write that a later one of the same commit stores over.
    /// </summary>
    public static long Logged(SqliteConnection connection, DocumentPath path)
    {
        Database.Execute(connection, "INSERT INTO changes(path) VALUES ($p)", ("$p", path.Text));
        var version = (long)Database.Scalar(connection, "SELECT last_insert_rowid()")!;
        if (version % 1000 == 0)
        {
            Database.Execute(connection, "DELETE FROM changes WHERE seq < $s", ("$s", version - KeptChanges));
        }

        return version;
    }

    /// <summary>Documents written after <paramref name="seq"/>, and the last sequence number seen.</summary>
    public static (IReadOnlyCollection<DocumentChange> Changes, long Last, bool Complete) ChangesSince(SqliteConnection connection, long seq)
    {
        using var command = Database.Command(connection, "SELECT seq, path FROM changes WHERE seq > $s ORDER BY seq", ("$s", seq));
        using var reader = command.ExecuteReader();
        var paths = new Dictionary<string, long>(StringComparer.Ordinal);
        var last = seq;
        var first = 0L;
        while (reader.Read())
        {
            last = reader.GetInt64(0);
            first = first == 0 ? last : first;
            paths[reader.GetString(1)] = last;
        }

        // A gap at the start means the log was pruned past what the reader had seen.
        var complete = first == 0 || first == seq + 1 || seq == 0;
        return ([.. paths.Select(p => new DocumentChange(p.Key, p.Value))], last, complete);
    }

    /// <summary>Deletes the document at <paramref name="root"/> and every document under it, each as a write of its own in the log.</summary>
    public static void DeleteTree(SqliteConnection connection, string root)
    {
        var paths = new List<string>();
        using (var command = Database.Command(
            connection,
            "SELECT path FROM documents WHERE path = $r OR (path >= $r || '/' AND path < $r || '0')",
            ("$r", root)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                paths.Add(reader.GetString(0));
            }
        }

        foreach (var path in paths)
        {
            Put(connection, DocumentPath.Document(path), null);
        }
    }

    /// <summary>
    /// Blanks the log's record of every path that names <paramref name="id"/> as one of its parts,
    /// so that a deleted account's id leaves the file. The sequence stays whole: readers still see
    /// every number, now for a path that nobody watches.
    /// </summary>
    public static void ForgetPathsNaming(SqliteConnection connection, string id) =>
        Database.Execute(
            connection,
            "UPDATE changes SET path = '' WHERE instr('/' || path || '/', '/' || $id || '/') > 0",
            ("$id", id));

    public static long LastChange(SqliteConnection connection) =>
        Database.Scalar(connection, "SELECT MAX(seq) FROM changes") is long seq ? seq : 0;
}
