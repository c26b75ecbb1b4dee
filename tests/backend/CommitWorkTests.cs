using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A write is judged on what it changes: how deep the document nests and its server-time markers
/// are worked out on the maps it made, each answer the one the whole document would give.
/// </summary>
public sealed class CommitWorkTests : IDisposable
{
    const string Path = "Parents/fam1";

    readonly TestFolder folder = new();
    readonly BackendService service;

    public CommitWorkTests() => service = new BackendService(TestBackend.Options(folder.Path));

    public void Dispose() => folder.Dispose();

    DocumentEngine Documents => service.Documents;

    /// <summary><paramref name="depth"/> maps, each under "x" of the one before; the innermost holds x = 1.</summary>
    static DocumentData Chain(int depth) => depth == 1 ? new() { ["x"] = 1L } : new() { ["x"] = Chain(depth - 1) };

    static string Xs(int count) => string.Join(".", Enumerable.Repeat("x", count));

    static DocumentWrite Update(string field, object? value) => new(WriteKind.Update, Path, new DocumentData { [field] = value });

    public static TheoryData<string, int, string[], int[], bool> Nestings => new()
    {
        // case, stored chain under "deep", then each update's field path and the chain it sets (0: the number 1)
        { "a field beside a deep branch", 31, ["other"], [0], true },
        { "a deep branch cut short", 31, ["deep.x"], [0], true },
        { "a branch beside a deep one, as deep as may be", 30, ["deep.y"], [30], true },
        { "a branch beside a deep one, a level too deep", 30, ["deep.y"], [31], false },
        { "a long field path", 1, [Xs(32)], [0], true },
        { "a field path a level too long", 1, [Xs(33)], [0], false },
        { "into what an earlier write of the commit made, as deep as may be", 1, ["p", "p." + Xs(19) + ".q"], [20, 11], true },
        { "into what an earlier write of the commit made, a level too deep", 1, ["p", "p." + Xs(19) + ".q"], [20, 12], false },
        { "an earlier write too deep, though a later one cuts it", 1, ["p", "p"], [32, 0], false },
    };

    [Theory]
    [MemberData(nameof(Nestings))]
    public void A_document_nesting_too_deep_is_refused_and_nothing_stored(string name, int stored, string[] fields, int[] chains, bool stores)
    {
        Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Set, Path, new DocumentData { ["deep"] = Chain(stored) })));
        var before = Documents.Get(Caller.Commands, Path);
        var writes = fields.Zip(chains, (f, c) => Update(f, c == 0 ? 1L : Chain(c))).ToList();

        if (stores)
        {
            Documents.Commit(Caller.Commands, new CommitRequest(writes, []));
            Assert.True(DocumentValues.Depth(Documents.Get(Caller.Commands, Path).Data, 64) <= DocumentEngine.MaxDocumentDepth, name);
        }
        else
        {
            var refused = Assert.Throws<BackendException>(() => Documents.Commit(Caller.Commands, new CommitRequest(writes, [])));
            Assert.Equal(BackendError.InvalidArgument, refused.Error);
            Assert.Contains("more than 32 deep", refused.Message, StringComparison.Ordinal);
            Assert.Equal(before.Version, Documents.Get(Caller.Commands, Path).Version);
        }
    }

    /// <summary>A document stored too deep by an older server is judged whole, as before: an update beside its deep branch is refused.</summary>
    [Fact]
    public void An_update_of_a_document_stored_too_deep_is_refused()
    {
        service.Database.Write(c => DocumentTable.Put(c, DocumentPath.Document(Path), DocumentJson.Write(new DocumentData { ["deep"] = Chain(40) })));

        var refused = Assert.Throws<BackendException>(() => Documents.Commit(Caller.Commands, CommitRequest.Of(Update("other", 1L))));

        Assert.Equal(BackendError.InvalidArgument, refused.Error);
    }

    /// <summary>Markers set by several writes of one commit, at the top and deep inside, are all the commit's time once stored.</summary>
    [Fact]
    public void Server_time_set_by_each_write_of_a_commit_is_stored_as_its_time()
    {
        Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Set, Path, new DocumentData { ["deep"] = Chain(3) })));

        Documents.Commit(Caller.Commands, new CommitRequest([Update("at", ServerTime.Marker), Update("deep.x.y", new DocumentData { ["at"] = ServerTime.Marker }), Update("n", 2L)], []));

        var data = Documents.Get(Caller.Commands, Path).Data!;
        Assert.False(DocumentValues.HoldsServerTime(data));
        var at = Assert.IsType<Timestamp>(data["at"]);
        Assert.Equal(at, ((DocumentData)((DocumentData)((DocumentData)data["deep"]!)["x"]!)["y"]!)["at"]);
        Assert.Equal(1L, ((DocumentData)((DocumentData)((DocumentData)data["deep"]!)["x"]!)["x"]!)["x"]);
    }

    public static TheoryData<string, BackendError> Refusals => new()
    {
        { "a field the family may not write", BackendError.PermissionDenied },
        { "a document nesting too deep", BackendError.InvalidArgument },
        { "an update of a document that is not there", BackendError.NotFound },
        { "a read that another write has moved on", BackendError.Aborted },
    };

    /// <summary>
    /// A commit that is refused gets its answer while another program (a teacher's command, say)
    /// holds the data file's write lock: it is judged once, on one reading of the file, and never
    /// takes the lock every save of the school waits on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_commit_is_answered_without_the_write_lock(string name, BackendError error)
    {
        Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Set, Path, new DocumentData { ["ParentName"] = "Ruiz" })));
        var read = Documents.Get(Caller.Commands, Path).Version;
        Documents.Commit(Caller.Commands, CommitRequest.Of(Update("ParentName", "Rosa")));
        var family = new Caller("fam1", Roles.Parent, Staff: false, Administrator: false);
        var request = error switch
        {
            BackendError.PermissionDenied => CommitRequest.Of(Update("NuvaroV2", true)),
            BackendError.InvalidArgument => CommitRequest.Of(Update("KidItems", Chain(DocumentEngine.MaxDocumentDepth + 1))),
            BackendError.NotFound => CommitRequest.Of(new DocumentWrite(WriteKind.Update, "Parents/fam1/Kids/0", new DocumentData { ["Nickname"] = "Ana" })),
            _ => new CommitRequest([Update("ParentName", "Ruth")], [new ReadVersion(Path, read)]),
        };

        BackendException refused;
        using (new WriteLockHeld(service.Database))
        {
            refused = Assert.Throws<BackendException>(() => Documents.Commit(family, request));
        }

        Assert.True(error == refused.Error, $"{name}: {refused.Error} {refused.Message}");
        Assert.Equal("Rosa", Documents.Get(Caller.Commands, Path).Data!["ParentName"]);
    }

    /// <summary>
    /// A family's commit of many one-field writes to its large document, the last refused: what
    /// each write costs may grow with what it changes, not with the whole document.
    /// </summary>
    [Fact]
    public void Many_writes_to_one_large_document_cost_what_they_change()
    {
        var items = new DocumentData();
        for (var i = 0; i < 40_000; i++)
        {
            items["k" + i] = (long)i;
        }

        Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Set, Path, new DocumentData { ["ParentName"] = "Ruiz", ["KidItems"] = items })));
        var text = DocumentJson.Write(Documents.Get(Caller.Commands, Path).Data!).Length;
        var family = new Caller("fam1", Roles.Parent, Staff: false, Administrator: false);

        long Cost(int writes)
        {
            var request = new CommitRequest(
                [.. Enumerable.Range(0, writes - 1).Select(i => Update("LastLoginDate", ServerTime.Marker)), Update("NuvaroV2", true)], []);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var refused = Assert.Throws<BackendException>(() => Documents.Commit(family, request));
            Assert.Equal(BackendError.PermissionDenied, refused.Error);
            return GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        var few = Cost(2);
        var many = Cost(DocumentEngine.MaxOwnCommitWrites);
        var more = DocumentEngine.MaxOwnCommitWrites - 2;

        // Walking the document a write would take several times its text a write.
        Assert.True(many - few < more * text / 10, $"{more} more writes took {(many - few) >> 10} KB for a document of {text >> 10} KB");
    }
}
