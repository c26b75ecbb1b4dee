using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Rules;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Documents;

/// <summary>Reads and commits documents for a caller, under the access rules; the same code serves both forms.</summary>
public sealed class DocumentEngine(Database database, TimeProvider clock)
{
    /// <summary>The largest document, as stored text; a classroom, which holds a whole class, has a limit of its own.</summary>
    public const int MaxDocumentBytes = 1 << 20;

    /// <summary>
    /// The largest classroom, as stored text: every entry of the largest class at its limit, and
    /// one entry's room more for the classroom's own fields. The whole document is read and
    /// written again at each save of a classmate, so it may not grow without a bound.
    /// </summary>
    public const int MaxClassroomBytes = (ClassroomEntry.LargestClass + 1) * ClassroomEntry.MaxEntryBytes;

    /// <summary>
    /// The deepest nesting of maps and lists a document may hold. The stored text and the wire
    /// add a few levels of their own (a timestamp, a list answer's wrapping), and readers stop at
    /// 64; the game's own documents nest below 10.
    /// </summary>
    public const int MaxDocumentDepth = 32;

    /// <summary>
    /// The most writes one commit of the staff or the teacher's commands may carry: the teacher's
    /// opening of a room carries one more than the room has students. Each write is worked out on
    /// the whole document it changes, so their number may not grow without a bound.
    /// </summary>
    public const int MaxCommitWrites = 500;

    /// <summary>
    /// The most writes one commit of a student, a family or nobody may carry. The game's own carry
    /// one or two (a save with its classroom entry, a child added with the family's list); anyone
    /// may make a family and fill its document, and many writes to a large document would hold
    /// every save of the school while they are judged.
    /// </summary>
    public const int MaxOwnCommitWrites = 16;

    const int OptimisticAttempts = 3;

    /// <summary>Raised after a commit with the paths it wrote.</summary>
    public event Action<IReadOnlyCollection<DocumentChange>>? Committed;

    /// <summary>Called once a commit's writes are worked out without the lock, before they are stored: where another writer may come in between.</summary>
    internal Action? Planned { get; set; }

    public StoredDocument Get(Caller caller, string path)
    {
        var documentPath = DocumentPath.Document(path);
        return database.Read(c =>
        {
            var stored = DocumentTable.Get(c, documentPath);
            return AccessRules.CanRead(caller, documentPath, () => ClassroomOf(c, caller), stored.Data)
                ? Shown(caller, documentPath, stored)
                : throw Denied(path);
        });
    }

    public IReadOnlyList<StoredDocument> List(Caller caller, string collection)
    {
        var collectionPath = DocumentPath.Collection(collection);
        return AccessRules.CanList(caller, collectionPath)
            ? [.. database.Read(c => DocumentTable.List(c, collectionPath)).Select(d => Shown(caller, DocumentPath.Document(d.Path), d))]
            : throw Denied(collection);
    }

    /// <summary>The document as the caller may see it; its version stays the stored one, so a transaction still sees every change.</summary>
    static StoredDocument Shown(Caller caller, DocumentPath path, StoredDocument stored) =>
        AccessRules.Shown(caller, path, stored.Data) is var shown && ReferenceEquals(shown, stored.Data) ? stored : stored with { Data = shown };

    /// <summary>
    /// Applies the writes together. The new documents are worked out before the write lock is
    /// taken, and stored only if nothing changed meanwhile; under contention the work moves inside
    /// the lock. A commit refused is answered from that work alone: it never holds the lock.
    /// </summary>
    /// <exception cref="BackendException">Aborted when a read version moved, NotFound for an update of a missing document, PermissionDenied, InvalidArgument for too many writes or a document too large or too deep.</exception>
    public IReadOnlyList<WriteResult> Commit(Caller caller, CommitRequest request) => Commit(caller, request, null);

    /// <param name="alongside">Work on the data file's other tables, done in the same write as the documents: all of it is stored, or none.</param>
    internal IReadOnlyList<WriteResult> Commit(Caller caller, CommitRequest request, Action<SqliteConnection>? alongside)
    {
        var limit = caller.Administrator || caller.Staff ? MaxCommitWrites : MaxOwnCommitWrites;
        if (request.Writes.Count > limit)
        {
            throw new BackendException(BackendError.InvalidArgument, $"a commit may carry at most {limit} writes, not {request.Writes.Count}");
        }

        var now = Timestamp.FromDateTimeOffset(clock.GetUtcNow());
        List<WriteResult>? results = null;
        for (var attempt = 0; attempt < OptimisticAttempts && results is null; attempt++)
        {
            var planned = PlanUnlocked(caller, request, now);
            Planned?.Invoke();
            results = database.Write(c =>
            {
                // The reads were judged with the plan; the same versions mean the same documents,
                // and the caller's own document the same classroom rights.
                CheckReads(c, request, null, () => null);
                return planned.Writes.All(p => DocumentTable.Version(c, p.Path) == p.Previous)
                    && (planned.Rights is not { } rights || DocumentTable.Version(c, DocumentPath.Document(rights.Path)) == rights.Version)
                    ? Store(c, planned.Writes, alongside)
                    : null;
            });
        }

        results ??= database.Write(c =>
        {
            CheckReads(c, request, caller, () => ClassroomOf(c, caller));
            return Store(c, PlanAll(c, caller, request, now, () => ClassroomOf(c, caller)), alongside);
        });
        Committed?.Invoke([.. results.Select(r => new DocumentChange(r.Path, r.Version))]);
        return results;
    }

    /// <summary>
    /// The writes worked out without the lock, on the file as it stood at one moment: a refusal
    /// found there is the commit's answer, as it would have been had the commit come at that moment,
    /// so whoever sends commits that are refused cannot keep every save of the school waiting while
    /// they are worked out. When the caller's classroom was needed to judge them, the plan keeps the
    /// version of the caller's own document it was read from: a student moved to another class
    /// meanwhile is judged again.
    /// </summary>
    /// <exception cref="BackendException">The commit is refused.</exception>
    LockFreePlan PlanUnlocked(Caller caller, CommitRequest request, Timestamp now) =>
        database.Read(c =>
        {
            // One read transaction: every document and right of the plan as they stood together.
            Database.Execute(c, "BEGIN;");
            try
            {
                // Read once, when first needed, so that every right of the plan is judged on one version.
                StoredDocument? own = null;
                string? JudgedClassroom() => Classroom(own ??= OwnDocument(c, caller));

                CheckReads(c, request, caller, JudgedClassroom);
                var writes = PlanAll(c, caller, request, now, JudgedClassroom);
                return new LockFreePlan(writes, own is null ? null : new ReadVersion(own.Path, own.Version));
            }
            finally
            {
                Database.Execute(c, "ROLLBACK;");
            }
        });

    /// <summary>
    /// Each read version must still be the stored one. A document that the
    /// <paramref name="reader"/>, when given, may not read is refused before its version is
    /// compared, so a commit tells nobody whether it is there.
    /// </summary>
    static void CheckReads(SqliteConnection connection, CommitRequest request, Caller? reader, Func<string?> classroomOf)
    {
        foreach (var read in request.Reads)
        {
            var path = DocumentPath.Document(read.Path);
            if (reader is not null
                && !AccessRules.CanRead(reader, path, classroomOf, DocumentTable.Get(connection, path).Data))
            {
                throw Denied(read.Path);
            }

            if (DocumentTable.Version(connection, path) != read.Version)
            {
                throw new BackendException(BackendError.Aborted, "the document changed since it was read");
            }
        }
    }

    static List<WriteResult> Store(SqliteConnection connection, List<PlannedWrite> planned, Action<SqliteConnection>? alongside)
    {
        alongside?.Invoke(connection);
        var results = new List<WriteResult>();
        foreach (var write in planned)
        {
            // A later write of the same commit to the same document follows the earlier one, which
            // takes a version of its own; the document is stored once, as its last write leaves it.
            var previous = results.LastOrDefault(r => r.Path == write.Path.Text)?.Version ?? write.Previous;
            var version = write.Last ? DocumentTable.Put(connection, write.Path, write.Text) : DocumentTable.Logged(connection, write.Path);
            results.Add(new WriteResult(write.Path.Text, previous, version));
        }

        return results;
    }

    /// <summary>
    /// The commit's writes in order, each worked out on what the earlier ones left of its
    /// document; then each document is turned into text once, from its last write, and judged on that.
    /// </summary>
    List<PlannedWrite> PlanAll(SqliteConnection connection, Caller caller, CommitRequest request, Timestamp now, Func<string?> classroomOf)
    {
        var planned = new List<PlannedWrite>();
        foreach (var write in request.Writes)
        {
            planned.Add(Plan(connection, caller, write, now, planned, classroomOf));
        }

        var written = new HashSet<string>(StringComparer.Ordinal);
        for (var i = planned.Count - 1; i >= 0; i--)
        {
            if (written.Add(planned[i].Path.Text))
            {
                planned[i] = Finished(planned[i]);
            }
        }

        return planned;
    }

    /// <summary>The last write of the commit to its document, with the text the document is stored as.</summary>
    static PlannedWrite Finished(PlannedWrite write)
    {
        var text = write.Data is null ? null : DocumentJson.Write(write.Data);
        return text?.Length > (write.Path.Segments[0] == "Classrooms" ? MaxClassroomBytes : MaxDocumentBytes)
            ? throw new BackendException(BackendError.InvalidArgument, $"document {write.Path.Text} is too large")
            : write with { Last = true, Text = text };
    }

    PlannedWrite Plan(SqliteConnection connection, Caller caller, DocumentWrite write, Timestamp now, List<PlannedWrite> earlier, Func<string?> classroomOf)
    {
        var path = DocumentPath.Document(write.Path);
        // A document is read once a commit: a later write to it goes on from what the earlier one left.
        var last = earlier.LastOrDefault(p => p.Path.Text == path.Text);
        var stored = last is null ? DocumentTable.Get(connection, path) : null;
        var before = last is null ? stored!.Data : last.Data;
        var after = write.Kind switch
        {
            WriteKind.Set => write.Data ?? throw new BackendException(BackendError.InvalidArgument, "a set needs data"),
            WriteKind.Update => FieldPaths.Apply(before ?? [], write.Data ?? []),
            _ => null,
        };

        // An update leaves what it does not change as it was, and what it was is known to nest
        // within bounds and to hold no server-time marker when an earlier write of the commit left
        // it, or once the stored document is looked at, once a commit: the update is then judged
        // and resolved on what it changed, not on the whole document again.
        var kept = write.Kind == WriteKind.Update && (last is not null || Plain(before)) ? before : null;
        if (after is not null && DocumentValues.Depth(after, kept, MaxDocumentDepth) > MaxDocumentDepth)
        {
            throw new BackendException(BackendError.InvalidArgument, $"document {write.Path} nests maps and lists more than {MaxDocumentDepth} deep");
        }

        // An update of a missing document is judged as if it were empty, so that a caller who may
        // not write there is refused alike whether or not the document exists.
        if (AccessRules.WriteRefusal(caller, write.Kind, path, before, after, classroomOf) is { } refusal)
        {
            throw new BackendException(BackendError.PermissionDenied, $"no access to {write.Path}: {refusal}");
        }

        if (write.Kind == WriteKind.Update && before is null)
        {
            throw new BackendException(BackendError.NotFound, $"no document {write.Path} to update");
        }

        return new PlannedWrite(path, last?.Previous ?? stored!.Version, after is null ? null : DocumentValues.Resolve(after, kept, now));
    }

    /// <summary>Whether a stored document nests within bounds and holds no server-time marker, as every document this engine stores does.</summary>
    static bool Plain(DocumentData? stored) =>
        stored is null || (DocumentValues.Depth(stored, MaxDocumentDepth) <= MaxDocumentDepth && !DocumentValues.HoldsServerTime(stored));

    static string? ClassroomOf(SqliteConnection connection, Caller caller) => Classroom(OwnDocument(connection, caller));

    /// <summary>The caller's own student document, its data and version read together; null for nobody signed in.</summary>
    static StoredDocument? OwnDocument(SqliteConnection connection, Caller caller) =>
        caller.Uid is null ? null : DocumentTable.Get(connection, DocumentPath.Document("Students/" + caller.Uid));

    static string? Classroom(StoredDocument? own) => own?.Data?.GetValueOrDefault("ClassroomPath") as string;

    static BackendException Denied(string path) => new(BackendError.PermissionDenied, $"no access to {path}");

    /// <param name="Rights">The caller's own document as the classroom rights were judged on it; null when they were not needed.</param>
    sealed record LockFreePlan(List<PlannedWrite> Writes, ReadVersion? Rights);

    /// <param name="Previous">The version stored before the commit, which the optimistic path checks.</param>
    /// <param name="Data">What the write leaves, for a later write of the same commit to the same document: within bounds, and resolved.</param>
    /// <param name="Last">The commit's last write to the document, the one that stores it.</param>
    /// <param name="Text">The document as stored, given with the last write only; null for a delete.</param>
    sealed record PlannedWrite(DocumentPath Path, long Previous, DocumentData? Data, bool Last = false, string? Text = null);
}
