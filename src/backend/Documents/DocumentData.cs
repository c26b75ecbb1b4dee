namespace Nuvaro.Backend.Documents;

/// <summary>
/// The fields of a document or of a nested map, in the order they were written. Values are
/// null, bool, long, double, string, <see cref="Timestamp"/>, <see cref="ServerTime"/>,
/// a list of values or another <see cref="DocumentData"/>.
/// </summary>
public sealed class DocumentData : OrderedDictionary<string, object?>
{
    public DocumentData()
        : base(StringComparer.Ordinal)
    {
    }

    public DocumentData(IEnumerable<KeyValuePair<string, object?>> fields)
        : this()
    {
        foreach (var (key, value) in fields)
        {
            this[key] = value;
        }
    }
}
