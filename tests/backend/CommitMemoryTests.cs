using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

// Alone, after the rest: the live memory counted is the whole process's.
[CollectionDefinition(nameof(CommitMemoryTests), DisableParallelization = true)]
public sealed class MeasuredAlone;

/// <summary>What a commit holds while its writes are worked out, before any of them is stored.</summary>
[Collection(nameof(CommitMemoryTests))]
public sealed class CommitMemoryTests : IDisposable
{
    readonly TestFolder folder = new();
    readonly TeacherCommands commands;
    readonly string uid;

    public CommitMemoryTests()
    {
        commands = TestBackend.Commands(folder.Path);
        commands.CreateClassroom("c1", "Primero A", "1", "abc");
        uid = commands.CreateStudent(TestBackend.Ana(), TestBackend.Password);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A small request of many one-number writes to a large document of the student's own: the
    /// commit holds the document's text once, not once a write.
    /// </summary>
    [Fact]
    public void Many_writes_to_one_large_document_hold_its_text_once()
    {
        var documents = commands.Service.Documents;
        var ana = new Caller(uid, Roles.Student, Staff: false, Administrator: false);
        var learner = new DocumentData
        {
            ["Monedas"] = 1L,
            ["Energia"] = 10L,
            ["MisionActual"] = 2L,
            ["EtapaActual"] = 1L,
            ["AprendizajeM1v2"] = new DocumentData { ["x"] = new string('x', 900_000) },
        };
        documents.Commit(ana, CommitRequest.Of(new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["Alumno"] = learner })));
        var textBytes = 2L * DocumentJson.Write(documents.Get(Caller.Commands, "Students/" + uid).Data!).Length;
        var coins = Enumerable.Range(0, DocumentEngine.MaxOwnCommitWrites)
            .Select(i => new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["Alumno.Monedas"] = i + 2L }))
            .ToList();

        var before = GC.GetTotalMemory(forceFullCollection: true);
        var held = 0L;
        documents.Planned = () => held = GC.GetTotalMemory(forceFullCollection: true) - before;
        try
        {
            documents.Commit(ana, new CommitRequest(coins, []));
        }
        finally
        {
            documents.Planned = null;
        }

        // The stored document read, and its new text: about two copies, where a copy a write is sixteen.
        Assert.True(held < 10 * textBytes, $"{coins.Count} writes held {held >> 20} MB for a document of {textBytes >> 20} MB");
        Assert.Equal(DocumentEngine.MaxOwnCommitWrites + 1L, ((DocumentData)documents.Get(Caller.Commands, "Students/" + uid).Data!["Alumno"]!)["Monedas"]);
    }
}
