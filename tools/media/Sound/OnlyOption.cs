using System.CommandLine;

namespace Nuvaro.Media.Sound;

/// <summary>The "--only NAMES" option that the sound commands share.</summary>
static class OnlyOption
{
    public static Option<string[]> Create(string what) =>
        new("--only") { Description = $"make only these {what} (names, comma- or blank-separated)", AllowMultipleArgumentsPerToken = true };

    /// <summary>The items named, or all when none are; null after reporting names that are not there.</summary>
    public static List<T>? Select<T>(List<T> items, Func<T, string> name, string[] only, string where)
    {
        var wanted = only.SelectMany(o => o.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)).ToHashSet(StringComparer.Ordinal);
        var unknown = wanted.Except(items.Select(name)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"not {where}: {string.Join(", ", unknown)}");
            return null;
        }
        return wanted.Count == 0 ? items : items.FindAll(i => wanted.Contains(name(i)));
    }
}
