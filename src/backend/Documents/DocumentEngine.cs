using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Rules;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Documents;

/// <summary>Reads and commits documents for a caller, under the access rules; the same code serves both forms.</summary>
public sealed class DocumentEngine(Database database, TimeProvider clock)
{
    /// <summary>The largest document, as stored text.</summary>
    public const int MaxDocumentBytes = 1 << 20;

    /// <summary>Raised after a commit with the paths it wrote.</summary>
    public event Action<IReadOnlyCollection<string>>? Committed;

    public StoredDocument Get(Caller caller, string path)
    {
        var documentPath = DocumentPath.Document(path);
        return database.Read(c =>
        {
            var stored = DocumentTable.Get(c, documentPath);
            return AccessRules.CanRead(caller, documentPath, () => ClassroomOf(c, caller), stored.Data)
                ? stored
                : throw Denied(path);
        });
    }

    public IReadOnlyList<StoredDocument> List(Caller caller, string collection)
    {
        var collectionPath = DocumentPath.Collection(collection);
        return AccessRules.CanList(caller, collectionPath)
            ? database.Read(c => DocumentTable.List(c, collectionPath))
            : throw Denied(collection);
    }

    /// <exception cref="BackendException">Aborted when a read version moved, NotFound for an update of a missing document, PermissionDenied.</exception>
    public IReadOnlyList<WriteResult> Commit(Caller caller, CommitRequest request)
    {
        var now = Timestamp.FromDateTimeOffset(clock.GetUtcNow());
        var results = database.Write(c =>
        {
            foreach (var read in request.Reads)
            {
                if (DocumentTable.Get(c, DocumentPath.Document(read.Path)).Version != read.Version)
                {
                    throw new BackendException(BackendError.Aborted, "the document changed since it was read");
                }
            }

            return request.Writes.Select(write => Apply(c, caller, write, now)).ToList();
        });
        Committed?.Invoke(results.Select(r => r.Path).ToHashSet(StringComparer.Ordinal));
        return results;
    }

    WriteResult Apply(SqliteConnection connection, Caller caller, DocumentWrite write, Timestamp now)
    {
        var path = DocumentPath.Document(write.Path);
        var stored = DocumentTable.Get(connection, path);
        var after = write.Kind switch
        {
            WriteKind.Set => write.Data ?? throw new BackendException(BackendError.InvalidArgument, "a set needs data"),
            WriteKind.Update => stored.Data is null
                ? throw new BackendException(BackendError.NotFound, $"no document {write.Path} to update")
                : FieldPaths.Apply(stored.Data, write.Data ?? []),
            _ => null,
        };
        if (!AccessRules.CanWrite(caller, write.Kind, path, stored.Data, after, () => ClassroomOf(connection, caller)))
        {
            throw Denied(write.Path);
        }

        var resolved = after is null ? null : DocumentValues.Resolve(after, now);
        if (resolved is not null && DocumentJson.Write(resolved).Length > MaxDocumentBytes)
        {
            throw new BackendException(BackendError.InvalidArgument, $"document {write.Path} is too large");
        }

        return new WriteResult(write.Path, stored.Version, DocumentTable.Put(connection, path, resolved));
    }

    static string? ClassroomOf(SqliteConnection connection, Caller caller) =>
        caller.Uid is null
            ? null
            : DocumentTable.Get(connection, DocumentPath.Document("Students/" + caller.Uid)).Data?.GetValueOrDefault("ClassroomPath") as string;

    static BackendException Denied(string path) => new(BackendError.PermissionDenied, $"no access to {path}");
}
