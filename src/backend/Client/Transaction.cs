/*
 * Collects what one run of a transaction function read and wants written, until Request bundles
 * both for a single commit. Reads go to the client, so they do not show writes staged here.
 */
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Client;

/// <summary>One run of a transaction function: the versions it read and the writes it staged.</summary>
sealed class Transaction(BackendClient client) : ITransaction
{
    readonly Lock gate = new();
    readonly List<ReadVersion> reads = [];
    readonly List<DocumentWrite> writes = [];

    public async Task<DocumentSnapshot> GetAsync(string path)
    {
        var stored = await client.FetchAsync(path).ConfigureAwait(false);
        lock (gate)
        {
            // Reading a document twice adds two entries. If it moved from version 4 to 5 in
            // between, both cannot match the stored version, and the commit is aborted.
            reads.Add(new ReadVersion(stored.Path, stored.Version));
        }

        return BackendClient.Snapshot(stored, pending: false);
    }

    public void Set(string path, IEnumerable<KeyValuePair<string, object?>> data) =>
        Stage(new DocumentWrite(WriteKind.Set, path, DocumentValues.Copy(data)));

    public void Update(string path, IEnumerable<KeyValuePair<string, object?>> fields) =>
        Stage(new DocumentWrite(WriteKind.Update, path, DocumentValues.Copy(fields)));

    public void Delete(string path) => Stage(new DocumentWrite(WriteKind.Delete, path, null));

    public CommitRequest Request()
    {
        lock (gate)
        {
            // Both lists are copied, so staging afterwards leaves this request unchanged.
            return new CommitRequest([.. writes], [.. reads]);
        }
    }

    void Stage(DocumentWrite write)
    {
        lock (gate)
        {
            writes.Add(write);
        }
    }
}
