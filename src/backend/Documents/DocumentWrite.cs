using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Documents;

/// <summary>One staged write: a whole document, dotted-path updates, or a delete (no data).</summary>
public sealed record DocumentWrite(WriteKind Kind, string Path, DocumentData? Data);
