namespace Nuvaro.Backend.Documents;

/// <summary>
/// A checked path: collection/id[/collection/id...]. Ids may hold ":" and blanks; they are
/// stored as text and never become file names.
/// </summary>
public sealed record DocumentPath
{
    const int MaxLength = 1024;

    DocumentPath(string text, string[] segments)
    {
        Text = text;
        Segments = segments;
    }

    public string Text { get; }

    public IReadOnlyList<string> Segments { get; }

    public bool IsDocument => Segments.Count % 2 == 0;

    /// <summary>The collection that holds a document, or the document that holds a collection.</summary>
    public string Parent => string.Join('/', Segments.Take(Segments.Count - 1));

    public string Id => Segments[^1];

    public override string ToString() => Text;

    /// <exception cref="BackendException">The path is malformed (<see cref="BackendError.InvalidArgument"/>).</exception>
    public static DocumentPath Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength)
        {
            throw Malformed(text, "it is empty or too long");
        }

        var segments = text.Split('/');
        foreach (var segment in segments)
        {
            if (segment.Length == 0 || segment is "." or ".." || segment.Any(char.IsControl))
            {
                throw Malformed(text, "it has an empty, dot or control segment");
            }
        }

        return new DocumentPath(text, segments);
    }

    public static DocumentPath Document(string? text)
    {
        var path = Parse(text);
        return path.IsDocument ? path : throw Malformed(text, "it names a collection, not a document");
    }

    public static DocumentPath Collection(string? text)
    {
        var path = Parse(text);
        return !path.IsDocument ? path : throw Malformed(text, "it names a document, not a collection");
    }

    static BackendException Malformed(string? text, string why) =>
        new(BackendError.InvalidArgument, $"malformed path '{text}': {why}");
}
