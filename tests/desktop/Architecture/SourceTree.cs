/*
 * Finds which source files use types declared in other files, by matching names and not by
 * compiling. The constructor parses every file under the top folders and then indexes the declared
 * types by namespace and name. Uses resolves each file's names against that index and pairs the
 * file with the files declaring each type found. The index has to be complete before any name is
 * resolved, and nothing changes it afterwards.
 */
namespace Nuvaro.Desktop.Tests.Architecture;

/// <summary>Every C# file of the program and its tools, and which of our types each one uses.</summary>
sealed class SourceTree
{
    /// <summary>
    /// Worked out on first use of the class; if the search fails, the exception arrives wrapped in
    /// a TypeInitializationException.
    /// </summary>
    public static readonly string Root = FindRoot();

    static readonly string[] Tops = ["src", "tools"];

    readonly List<CodeFile> files;
    /// <summary>
    /// One key may have several paths, as the parts of a partial type do.
    /// </summary>
    readonly Dictionary<(string? Namespace, string Name), List<string>> declarers = [];

    public SourceTree()
    {
        // Paths are made relative before the filter, so a "bin" or "obj" above the root excludes
        // nothing. The ordinal order is the same on every machine.
        files = [.. Tops
            .SelectMany(top => Directory.EnumerateFiles(Path.Combine(Root, top), "*.cs", SearchOption.AllDirectories))
            .Select(Relative)
            .Where(path => !path.Split('/').Any(part => part is "bin" or "obj" or "node_modules"))
            .Order(StringComparer.Ordinal)
            .Select(path => CodeFile.Parse(path, File.ReadAllText(Path.Combine(Root, path))))];
        foreach (var file in files)
        {
            foreach (var type in file.Declared)
            {
                if (!declarers.TryGetValue((file.Namespace, type), out var list))
                    declarers[(file.Namespace, type)] = list = [];
                list.Add(file.Path);
            }
        }
    }

    /// <summary>
    /// UsedTypes returns only keys found in the index, so the lookup here cannot fail. The query is
    /// lazy and runs anew at each enumeration.
    /// </summary>
    public IEnumerable<TypeUse> Uses() =>
        from file in files
        from type in UsedTypes(file)
        from declarer in declarers[type]
        where declarer != file.Path
        select new TypeUse(file.Path, type.Name, declarer);

    /// <summary>A name binds as the compiler binds it: to the file's own namespaces first, then to what its usings open.</summary>
    HashSet<(string? Namespace, string Name)> UsedTypes(CodeFile file)
    {
        var used = new HashSet<(string? Namespace, string Name)>();
        foreach (var name in file.NamedTypes)
            AddQualified(used, name);
        // "Menus.PiezasMenu.Titulo" may name a type from the file's own namespaces down, or in full.
        foreach (var name in file.DottedNames)
        {
            foreach (var prefix in file.EnclosingNamespaces.Append(""))
                AddQualified(used, prefix.Length == 0 ? name : prefix + "." + name);
        }
        foreach (var id in file.Identifiers)
        {
            // The innermost namespace that declares the name wins, and the usings are asked only
            // when none does. Keywords and local names drop out here, unless a visible type shares
            // the name.
            var own = file.EnclosingNamespaces.Select(ns => ((string?)ns, id)).FirstOrDefault(declarers.ContainsKey);
            if (own != default)
                used.Add(own);
            else
                used.UnionWith(file.Usings.Select(ns => ((string?)ns, id)).Where(declarers.ContainsKey));
        }
        return used;
    }

    void AddQualified(HashSet<(string? Namespace, string Name)> used, string name)
    {
        var parts = name.Split('.');
        // Tries the longest namespace first and shortens it until a type fits: "A.B.T.Member"
        // fails as Member in A.B.T, then finds T in A.B. A name without a dot adds nothing.
        for (var n = parts.Length - 1; n > 0; n--)
        {
            if (declarers.ContainsKey((string.Join('.', parts[..n]), parts[n])))
            {
                used.Add((string.Join('.', parts[..n]), parts[n]));
                return;
            }
        }
    }

    static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Nuvaro.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("No Nuvaro.slnx above " + AppContext.BaseDirectory);
    }
}
