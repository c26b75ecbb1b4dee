namespace Nuvaro.Backend.Documents;

/// <summary>
/// Writes applied together, only if every document read for them still has the version it had
/// (a version of 0 stands for a document that did not exist).
/// </summary>
public sealed record CommitRequest(IReadOnlyList<DocumentWrite> Writes, IReadOnlyList<ReadVersion> Reads)
{
    public static CommitRequest Of(DocumentWrite write) => new([write], []);
}
