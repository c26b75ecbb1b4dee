namespace Nuvaro.Engine.Assets;

/// <summary>The file behind an asset key. Its name's extension says how it is read (".svg", ".png", ".ogg", ...).</summary>
/// <param name="Name">The file's name or path, for messages and the extension.</param>
/// <param name="Open">Opens the file for reading; may be called from a worker thread.</param>
public sealed record AssetFile(string Name, Func<Stream> Open)
{
    public bool HasExtension(params ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            if (Name.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
