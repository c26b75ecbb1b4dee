/*
 * Stands in for asset files on disk: With adds entries and can be chained, Find wraps one in an
 * AssetFile, and opening that counts towards its key.
 */
using Nuvaro.Engine.Assets;

namespace Nuvaro.Engine.Tests.Assets;

/// <summary>Asset files held in memory under their keys, counting how often each is opened.</summary>
sealed class MemoryFiles : IAssetFiles
{
    readonly Dictionary<string, (string Name, byte[] Bytes)> files = [];

    public Dictionary<string, int> Opened { get; } = [];

    public MemoryFiles With(string key, string name, byte[] bytes)
    {
        // A key given again replaces its file, which lets a test repair a broken one.
        files[key] = (name, bytes);
        return this;
    }

    public MemoryFiles With(string key, string name, string text) => With(key, name, System.Text.Encoding.UTF8.GetBytes(text));

    public AssetFile? Find(string key) =>
        files.TryGetValue(key, out var file)
            ? new AssetFile(file.Name, () =>
            {
                // Counted on opening, not on finding, so it shows real reads; a key never opened
                // has no entry.
                Opened[key] = Opened.GetValueOrDefault(key) + 1;
                return new MemoryStream(file.Bytes, writable: false);
            })
            : null;

    /// <summary>
    /// A red drawing, 10 by 20; tests rely on both its size and its colour.
    /// </summary>
    public const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="20" viewBox="0 0 10 20"><rect width="10" height="20" fill="#ff0000"/></svg>""";
}
