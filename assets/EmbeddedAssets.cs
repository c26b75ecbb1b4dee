using System.Reflection;

namespace Nuvaro.Assets;

/// <summary>Opens the media embedded in this assembly by their path below the assets folder.</summary>
public static class EmbeddedAssets
{
    static readonly Assembly Assembly = typeof(EmbeddedAssets).Assembly;

    /// <summary>
    /// Opens "fonts/andika-bold.woff", "pictures/...", "sounds/NAME.ogg"; null when absent. What
    /// has been read of it is given back to the system as it goes, and the rest when it is closed.
    /// </summary>
    public static Stream? Open(string path) =>
        Assembly.GetManifestResourceStream(path.Replace('\\', '/')) is { } stream ? ReleasedPagesStream.Over(stream) : null;

    public static IEnumerable<string> List(string prefix) =>
        Assembly.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal));
}
