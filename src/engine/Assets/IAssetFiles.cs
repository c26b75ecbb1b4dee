namespace Nuvaro.Engine.Assets;

/// <summary>Where the asset store finds the file of a key. Keys match exactly, case included.</summary>
public interface IAssetFiles
{
    /// <summary>The file of <paramref name="key"/>, or null when no file has that key.</summary>
    AssetFile? Find(string key);
}
