using System.CommandLine;
using SkiaSharp;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// The folder a check hands to its reviewers, and the key that must stay out of it: both checks
/// draw into an empty folder and write their answers beside it, never inside.
/// </summary>
public static class ReviewFolder
{
    /// <summary>
    /// The command of a check drawn for reviewers: the folder DIR it fills, "--seed", "--key" (DIR-key.tsv
    /// beside the folder when not given) and its own options. <paramref name="draw"/> draws the check and
    /// gives the lines it then prints; a folder or key it refuses is told on the error output, exit code 2.
    /// </summary>
    public static Command Check(string name, string description, string folderHolds, string seedPicks,
        Func<ParseResult, DirectoryInfo, FileInfo, int, IEnumerable<string>> draw, params Option[] own)
    {
        var dir = new Argument<DirectoryInfo>("DIR") { Description = $"Folder for the {folderHolds}; made when missing, and must hold no pictures yet." };
        var seed = new Option<int>("--seed") { Description = $"{seedPicks}; the same seed gives the same check.", Required = true };
        var key = new Option<FileInfo?>("--key") { Description = "The answer key; DIR-key.tsv beside the folder when not given." };
        var command = new Command(name, description) { dir, seed };
        foreach (var option in own)
            command.Options.Add(option);
        command.Options.Add(key);
        command.SetAction(result =>
        {
            var folder = result.GetRequiredValue(dir);
            var keyFile = result.GetValue(key) ?? KeyBeside(folder);
            try
            {
                foreach (var line in draw(result, folder, keyFile, result.GetValue(seed)).ToList())
                    Console.WriteLine(line);
                return 0;
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        });
        return command;
    }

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
