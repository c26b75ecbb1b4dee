namespace Nuvaro.Backend.Documents;

/// <summary>A document as stored: no data when it does not exist; its version changes with every write.</summary>
public sealed record StoredDocument(string Path, DocumentData? Data, long Version)
{
    public bool Exists => Data is not null;
}
