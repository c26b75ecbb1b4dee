namespace Nuvaro.Backend.Documents;

/// <summary>A committed write: the document's version before and after it.</summary>
public sealed record WriteResult(string Path, long Previous, long Version);
