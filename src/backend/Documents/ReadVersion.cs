/*
 * Pairs a document's path with a version number, compared by value.
 */
namespace Nuvaro.Backend.Documents;

public sealed record ReadVersion(string Path, long Version);
