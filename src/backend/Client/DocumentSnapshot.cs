using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Client;

/// <summary>
/// A document as the app sees it. Server times not yet filled read as null; a snapshot with
/// pending writes shows this client's own write before the back end confirmed it.
/// </summary>
public sealed record DocumentSnapshot(string Path, DocumentData? Data, bool HasPendingWrites)
{
    public bool Exists => Data is not null;

    public string Id => Path[(Path.LastIndexOf('/') + 1)..];
}
