/*
 * Checks that files in a folder are found only through a key table and that names leading out of
 * the folder cannot be opened. Each case builds a real folder tree in a temporary profile, which
 * Dispose removes.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Tests.Storage;

namespace Nuvaro.Engine.Tests.Assets;

public sealed class MappedAssetFilesTests : IDisposable
{
    readonly TempProfile root = new();

    [Theory]
    [InlineData("Media/Mesa", "pictures/mesa.svg", true)]
    [InlineData("Media/Fuera", "../fuera.svg", false)]
    [InlineData("Media/Falta", "pictures/falta.svg", false)]
    public void Files_in_a_folder_are_found_through_the_table_and_never_outside_it(string key, string name, bool found)
    {
        var assets = Path.Combine(root.Folder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "pictures"));
        File.WriteAllText(Path.Combine(assets, "pictures", "mesa.svg"), "<svg/>");
        // This file does exist, so the "../" case fails because of where it lies and not because
        // it is missing.
        File.WriteAllText(Path.Combine(root.Folder, "fuera.svg"), "<svg/>");
        var files = MappedAssetFiles.InFolder(assets, k => k == key ? name : null);

        var file = files.Find(key)!;

        Assert.Null(files.Find("Media/Otra"));
        if (found)
        {
            using var reader = new StreamReader(file.Open());
            Assert.Equal("<svg/>", reader.ReadToEnd());
        }
        else
        {
            // Find gives an entry for any key in the table; a missing or outside file shows itself
            // only on opening.
            Assert.Throws<FileNotFoundException>(() => file.Open());
        }
    }

    public void Dispose() => root.Dispose();
}
