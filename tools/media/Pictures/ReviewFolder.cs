using SkiaSharp;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// The folder a check hands to its reviewers, and the key that must stay out of it: both checks
/// draw into an empty folder and write their answers beside it, never inside.
/// </summary>
public static class ReviewFolder
{
    /// <summary>"DIR-key.tsv" beside the folder, the key's place when none is given.</summary>
    public static FileInfo KeyBeside(DirectoryInfo dir) =>
        new(dir.FullName.TrimEnd(Path.DirectorySeparatorChar) + "-key.tsv");

    /// <summary>Refuses a key that would lie inside the folder handed over.</summary>
    public static void KeepKeyOut(DirectoryInfo dir, FileInfo key)
    {
        var folder = Path.GetFullPath(dir.FullName).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (Path.GetFullPath(key.FullName).StartsWith(folder, StringComparison.Ordinal))
            throw new ArgumentException($"The key {key.FullName} would lie inside the folder handed to the reviewers; put it elsewhere.");
    }

    /// <summary>Makes the folder when missing and refuses one that already holds pictures.</summary>
    public static void OpenEmpty(DirectoryInfo dir)
    {
        dir.Create();
        if (dir.EnumerateFiles("*.png").Any())
            throw new ArgumentException($"{dir.FullName} already holds pictures; a check is drawn into an empty folder.");
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Writes the key, making its folder when missing.</summary>
    public static void WriteKey(FileInfo key, IEnumerable<string> lines)
    {
        key.Directory?.Create();
        File.WriteAllLines(key.FullName, lines);
    }
}
