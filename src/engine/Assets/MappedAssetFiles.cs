namespace Nuvaro.Engine.Assets;

/// <summary>
/// Asset files found through a table of keys ("Media/Figuras/FigurasM3/MESA" to
/// "pictures/words/mesa.svg") and opened by name, from embedded resources or a folder.
/// </summary>
/// <param name="fileOf">The file name of a key, or null when the table has none.</param>
/// <param name="open">Opens a file by name, or gives null when there is no such file.</param>
public sealed class MappedAssetFiles(Func<string, string?> fileOf, Func<string, Stream?> open) : IAssetFiles
{
    public AssetFile? Find(string key) =>
        fileOf(key) is { } name
            ? new AssetFile(name, () => open(name) ?? throw new FileNotFoundException($"There is no file '{name}' for the key '{key}'."))
            : null;

    /// <summary>Files below <paramref name="root"/>, named by their path there ("sounds/SFX_Logro.ogg"); names that climb out of it find nothing.</summary>
    public static MappedAssetFiles InFolder(string root, Func<string, string?> fileOf) =>
        new(fileOf, name =>
        {
            var path = Path.GetFullPath(Path.Combine(root, name));
            var inside = path.StartsWith(Path.GetFullPath(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
            return inside && File.Exists(path) ? File.OpenRead(path) : null;
        });
}
