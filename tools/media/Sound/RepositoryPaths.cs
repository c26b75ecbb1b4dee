namespace Nuvaro.Media.Sound;

/// <summary>Finds the project's folders from wherever the tool is started inside it.</summary>
public static class RepositoryPaths
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nuvaro.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("run the tool inside the project (no Nuvaro.slnx found above this folder)");
    }

    public static string Sounds => Path.Combine(Root(), "assets", "sounds");

    public static string Script => Path.Combine(Root(), "assets", "voice", "script.tsv");

    /// <summary>How the letters and the misleading syllables are said, by clip name.</summary>
    public static string UnitReadings => Path.Combine(Root(), "assets", "voice", "units.tsv");
}
